#version 330
// lit.vs for many objects in one draw: each instance brings its own model matrix, and its colour in the
// matrix's bottom row, which an affine transform leaves as (0, 0, 0, 1).
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
in mat4 instanceTransform;

uniform mat4 mvp;
uniform vec2 tiling;

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec4 fragTint;

void main()
{
    mat4 model = instanceTransform;
    // Merged scenery keeps each piece's colour in its vertices; other meshes have none and read white.
    fragTint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]) * vertexColor;
    model[0][3] = 0.0;
    model[1][3] = 0.0;
    model[2][3] = 0.0;
    model[3][3] = 1.0;
    vec4 world = model * vec4(vertexPosition, 1.0);
    fragPosition = world.xyz;
    fragTexCoord = vertexTexCoord * tiling;
    // The inverse transpose up to a positive scale: the cofactors, signed by the determinant.
    vec3 a = model[0].xyz, b = model[1].xyz, c = model[2].xyz;
    vec3 n = mat3(cross(b, c), cross(c, a), cross(a, b)) * vertexNormal;
    fragNormal = normalize(dot(a, cross(b, c)) < 0.0 ? -n : n);
    gl_Position = mvp * world;
}
