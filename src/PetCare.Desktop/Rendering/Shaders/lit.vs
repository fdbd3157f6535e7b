#version 330
// Lit meshes: world position and normal for the light, vertex colour for the material.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

out vec3 worldPosition;
out vec3 worldNormal;
out vec4 fragColor;

void main() {
    worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    worldNormal = mat3(matNormal) * vertexNormal;
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
