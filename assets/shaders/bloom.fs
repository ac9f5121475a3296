#version 330
// Cheap one-pass bloom: the bright part of a sparse 5x5 neighbourhood, averaged and added back.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 texelSize;
uniform float _Threshold;
uniform float _Intensity;
out vec4 finalColor;

void main()
{
    vec3 base = texture(texture0, fragTexCoord).rgb;
    vec3 glow = vec3(0.0);
    for (int x = -2; x <= 2; x++)
    {
        for (int y = -2; y <= 2; y++)
        {
            vec3 s = texture(texture0, fragTexCoord + vec2(x, y) * texelSize * 3.0).rgb;
            float bright = max(max(s.r, s.g), s.b);
            glow += s * (max(bright - _Threshold, 0.0) / max(bright, 0.0001));
        }
    }
    finalColor = vec4(base + glow / 25.0 * _Intensity, 1.0);
}
