#version 330
// The view of the dead: colours drained toward their luminance by the amount.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform float _LuminosityAmount;
out vec4 finalColor;

void main()
{
    vec3 c = texture(texture0, fragTexCoord).rgb;
    float luminance = dot(c, vec3(0.299, 0.587, 0.114));
    finalColor = vec4(mix(c, vec3(luminance), clamp(_LuminosityAmount, 0.0, 1.0)), 1.0);
}
