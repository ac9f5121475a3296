#version 330
// Lit primitives: world position and normal for one directional light, tiled texture coordinates.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec2 tiling;

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec4 fragTint;

void main()
{
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    fragTexCoord = vertexTexCoord * tiling;
    fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    fragTint = vec4(1.0);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
