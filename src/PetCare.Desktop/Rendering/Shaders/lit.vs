#version 330
// Lit meshes, drawn instanced: each instance's placement comes with its colour packed into
// the matrix row a placement leaves unused (red, green, blue, alpha plus 2 when unlit). Out go
// the world position and normal for the light, the colour made linear (once per vertex, since
// most meshes are one colour), and where the point falls in the sun's shadow map (nudged
// along its normal against acne).
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;
layout(location = 8) in mat4 instanceTransform;   // clear of the locations raylib binds for its own attributes

uniform mat4 mvp;
uniform mat4 lightViewProjection;
uniform float shadowNormalOffset;

out vec3 worldPosition;
out vec3 worldNormal;
out vec4 linearColor;
out vec3 shadowCoord;
flat out float unlitFlag;

void main() {
    mat4 model = instanceTransform;
    float tag = model[3][3];
    vec4 base = vec4(model[0][3], model[1][3], model[2][3], 1.0) * vertexColor;
    model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;
    unlitFlag = step(1.5, tag);
    base.a *= tag - 2.0 * unlitFlag;

    worldPosition = vec3(model * vec4(vertexPosition, 1.0));
    // A placement is a rotation times a scale: its inverse transpose is itself over each axis's squared scale.
    mat3 turn = mat3(model);
    worldNormal = turn * (vertexNormal / vec3(dot(turn[0], turn[0]), dot(turn[1], turn[1]), dot(turn[2], turn[2])));
    linearColor = vec4(base.rgb * base.rgb, base.a);
    vec4 light = lightViewProjection * vec4(worldPosition + normalize(worldNormal) * shadowNormalOffset, 1.0);
    shadowCoord = light.xyz * 0.5 + 0.5;
    gl_Position = mvp * vec4(worldPosition, 1.0);
}
