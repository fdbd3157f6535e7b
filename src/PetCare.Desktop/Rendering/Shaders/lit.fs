#version 330
// Sun plus a hemisphere ambient (sky from above, a warm bounce from below), lit in linear
// space and written back gamma-encoded, so a light wall in shade still reads light.
in vec3 worldPosition;
in vec3 worldNormal;
in vec4 fragColor;

uniform vec4 colDiffuse;
uniform vec3 sunDirection;   // the way the light travels
uniform vec3 sunColor;       // linear
uniform vec3 skyColor;       // linear, from straight above
uniform vec3 groundColor;    // linear, from straight below
uniform vec3 fillDirection;  // level, towards the sun: the side a little more of the sky light comes from
uniform float unlit;

out vec4 finalColor;

const float Gamma = 2.2;

vec3 toLinear(vec3 c) { return pow(c, vec3(Gamma)); }
vec3 toDisplay(vec3 c) { return pow(c, vec3(1.0 / Gamma)); }

// Linear up to the knee, then rolling off towards white so sunlit pale faces keep some shape.
vec3 shoulder(vec3 c) {
    const float knee = 0.8;
    vec3 over = max(c - knee, 0.0);
    return min(c, vec3(knee)) + (1.0 - knee) * (1.0 - exp(-over / (1.0 - knee)));
}

void main() {
    vec4 base = colDiffuse * fragColor;
    vec3 n = normalize(worldNormal);
    if (!gl_FrontFacing) n = -n;
    vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5) * (0.95 + 0.05 * dot(n, fillDirection));
    float sun = max(dot(n, -sunDirection), 0.0);
    vec3 lit = toLinear(base.rgb) * (ambient + sunColor * sun);
    finalColor = vec4(mix(toDisplay(shoulder(lit)), base.rgb, unlit), base.a);
}
