#version 330
// One directional light plus the scene's ambient; emissive surfaces ignore both; distance fog on top.
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 fragTint;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 lightDir;
uniform vec3 lightColor;
uniform vec3 ambient;
uniform float emissive;
uniform vec3 viewPos;
uniform vec3 fogColor;
uniform float fogDensity;

out vec4 finalColor;

void main()
{
    vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragTint;
    vec3 n = normalize(fragNormal);
    if (!gl_FrontFacing) n = -n;
    float diffuse = max(dot(n, -lightDir), 0.0);
    vec3 lit = albedo.rgb * (ambient + lightColor * diffuse);
    vec3 rgb = mix(lit, albedo.rgb, emissive);
    float d = fogDensity * length(viewPos - fragPosition);
    rgb = mix(rgb, fogColor, clamp(1.0 - exp(-d * d), 0.0, 1.0));
    finalColor = vec4(rgb, albedo.a);
}
