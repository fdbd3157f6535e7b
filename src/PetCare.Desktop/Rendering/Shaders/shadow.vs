#version 330
// The sun's view of the casters, instanced like the lit meshes (the colour row put back): depth only.
in vec3 vertexPosition;
layout(location = 8) in mat4 instanceTransform;   // clear of the locations raylib binds for its own attributes
uniform mat4 mvp;

void main() {
    mat4 model = instanceTransform;
    model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;
    gl_Position = mvp * model * vec4(vertexPosition, 1.0);
}
