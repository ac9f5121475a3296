#version 330
// Colour grade: brightness, then saturation about the luminance, then contrast about mid-grey, then a tint.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform float _Brightness;
uniform float _Saturation;
uniform float _Contrast;
uniform float _TintR;
uniform float _TintG;
uniform float _TintB;
out vec4 finalColor;

void main()
{
    vec3 c = texture(texture0, fragTexCoord).rgb * _Brightness;
    float luminance = dot(c, vec3(0.2125, 0.7154, 0.0721));
    c = mix(vec3(luminance), c, _Saturation);
    c = mix(vec3(0.5), c, _Contrast);
    finalColor = vec4(c * vec3(_TintR, _TintG, _TintB), 1.0);
}
