#version 330
// Lit meshes: world position and normal for the light, the material's colour made linear
// (here, once per vertex, since most meshes are one colour), and where the point falls in the
// sun's shadow map (nudged along its normal against acne).
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform vec4 colDiffuse;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform mat4 lightViewProjection;
uniform float shadowNormalOffset;

out vec3 worldPosition;
out vec3 worldNormal;
out vec4 linearColor;
out vec3 shadowCoord;

void main() {
    worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    worldNormal = mat3(matNormal) * vertexNormal;
    vec4 base = colDiffuse * vertexColor;
    linearColor = vec4(base.rgb * base.rgb, base.a);
    vec4 light = lightViewProjection * vec4(worldPosition + normalize(worldNormal) * shadowNormalOffset, 1.0);
    shadowCoord = light.xyz * 0.5 + 0.5;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
