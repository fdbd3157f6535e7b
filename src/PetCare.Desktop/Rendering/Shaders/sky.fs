#version 330
// A gradient sky over two rows of soft hills, hazed towards the horizon colour the fog uses.
in vec3 ray;

uniform vec3 zenithColor;
uniform vec3 horizonColor;
uniform vec3 nearHillColor;
uniform vec3 farHillColor;
uniform vec3 sunDirection;   // the way the light travels

out vec4 finalColor;

float ridge(float a, vec4 waves) {
    return waves.x + waves.y * sin(3.0 * a + 1.3) + waves.z * sin(7.0 * a + 0.4) + waves.w * sin(13.0 * a + 2.1);
}

void main() {
    vec3 dir = normalize(ray);
    float a = atan(dir.z, dir.x);
    float up = dir.y;
    float soft = fwidth(up) * 1.5;
    vec3 sky = mix(horizonColor, zenithColor, sqrt(clamp(up, 0.0, 1.0)));
    float glow = pow(max(dot(dir, -sunDirection), 0.0), 24.0);
    sky = mix(sky, vec3(1.0, 0.98, 0.92), glow * 0.5);
    float far = ridge(a + 2.0, vec4(0.075, 0.025, 0.012, 0.004));
    float near = ridge(a, vec4(0.035, 0.018, 0.01, 0.005));
    vec3 color = mix(sky, mix(farHillColor, horizonColor, clamp(up / far, 0.0, 1.0) * 0.4), 1.0 - smoothstep(far - soft, far + soft, up));
    color = mix(color, mix(nearHillColor, farHillColor, clamp(up / near, 0.0, 1.0) * 0.3), 1.0 - smoothstep(near - soft, near + soft, up));
    finalColor = vec4(color, 1.0);
}
