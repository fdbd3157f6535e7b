#version 330
// A gradient sky over two rows of soft hills, hazed towards the horizon colour the fog uses.
in vec3 ray;

uniform vec3 zenithColor;
uniform vec3 horizonColor;
uniform vec3 nearHillColor;
uniform vec3 farHillColor;
uniform vec3 sunDirection;   // the way the light travels

out vec4 finalColor;

// sin(n a + phase) from the n-th power of (cos a, sin a): no trigonometry per pixel, the
// cheapest form in software GL.
float wave(vec2 turn, float phase) {
    return turn.y * cos(phase) + turn.x * sin(phase);
}

vec2 times(vec2 p, vec2 q) {
    return vec2(p.x * q.x - p.y * q.y, p.x * q.y + p.y * q.x);
}

// A ridge line of three waves round the horizon, shifted round it by a turn of `shift` radians.
float ridge(vec2 turn3, vec2 turn7, vec2 turn13, vec4 waves, float shift) {
    return waves.x + waves.y * wave(turn3, 3.0 * shift + 1.3) + waves.z * wave(turn7, 7.0 * shift + 0.4) + waves.w * wave(turn13, 13.0 * shift + 2.1);
}

void main() {
    vec3 dir = normalize(ray);
    vec2 turn = dir.xz / max(length(dir.xz), 1e-6);   // cos and sin of the angle round the horizon
    vec2 turn2 = times(turn, turn);
    vec2 turn3 = times(turn2, turn);
    vec2 turn4 = times(turn2, turn2);
    vec2 turn7 = times(turn4, turn3);
    vec2 turn13 = times(times(turn7, turn4), turn2);
    float up = dir.y;
    float soft = fwidth(up) * 1.5;
    vec3 sky = mix(horizonColor, zenithColor, sqrt(clamp(up, 0.0, 1.0)));
    float towards = max(dot(dir, -sunDirection), 0.0);
    float towards8 = towards * towards;
    towards8 *= towards8;
    towards8 *= towards8;
    float glow = towards8 * towards8 * towards8;   // to the 24th
    sky = mix(sky, vec3(1.0, 0.98, 0.92), glow * 0.5);
    float far = ridge(turn3, turn7, turn13, vec4(0.075, 0.025, 0.012, 0.004), 2.0);
    float near = ridge(turn3, turn7, turn13, vec4(0.035, 0.018, 0.01, 0.005), 0.0);
    vec3 color = mix(sky, mix(farHillColor, horizonColor, clamp(up / far, 0.0, 1.0) * 0.4), 1.0 - smoothstep(far - soft, far + soft, up));
    color = mix(color, mix(nearHillColor, farHillColor, clamp(up / near, 0.0, 1.0) * 0.3), 1.0 - smoothstep(near - soft, near + soft, up));
    finalColor = vec4(color, 1.0);
}
