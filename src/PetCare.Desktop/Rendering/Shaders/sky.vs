#version 330
// One triangle over the whole view at the far plane: the sky shows only where nothing was drawn.
in vec3 vertexPosition;

uniform vec3 viewForward;
uniform vec3 viewRight;   // scaled by the half-width of the view at unit distance
uniform vec3 viewUp;      // scaled by the half-height

out vec3 ray;

void main() {
    ray = viewForward + vertexPosition.x * viewRight + vertexPosition.y * viewUp;
    gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
}
