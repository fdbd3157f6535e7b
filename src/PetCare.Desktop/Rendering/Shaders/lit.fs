#version 330
// Sun plus a hemisphere ambient (sky from above, a warm bounce from below), lit in linear
// space and written back gamma-encoded (a gamma of 2, cheap in software GL), so a light wall
// in shade still reads light. The sun
// is masked by the shadow map (two filtered taps); contact patches darken the ground under
// characters. Far off, everything fades into the sky's haze.
in vec3 worldPosition;
in vec3 worldNormal;
in vec4 linearColor;
in vec3 shadowCoord;
flat in float unlitFlag;

uniform vec3 sunDirection;   // the way the light travels
uniform vec3 sunColor;       // linear
uniform vec3 skyColor;       // linear, from straight above
uniform vec3 groundColor;    // linear, from straight below
uniform vec3 fillDirection;  // level, towards the sun: the side a little more of the sky light comes from
uniform vec3 eyePosition;
uniform vec3 fogColor;       // as displayed
uniform vec3 fogReach;       // where it starts, where it is thickest, how thick

uniform sampler2DShadow shadowMap;
uniform float shadowsOn;
uniform float shadowTexel;   // one texel of the map, in map coordinates
uniform float shadowBias;

const int ContactCapacity = 8;
uniform vec4 contacts[ContactCapacity];   // ground point, radius
uniform float contactStrengths[ContactCapacity];
uniform int contactCount;

out vec4 finalColor;

// Linear up to the knee, then rolling off towards white so sunlit pale faces keep some shape.
vec3 shoulder(vec3 c) {
    const float knee = 0.8;
    vec3 over = max(c - knee, 0.0);
    return min(c, vec3(knee)) + over / (1.0 + over / (1.0 - knee));
}

float sunVisibility() {
    if (shadowsOn < 0.5) return 1.0;
    vec2 edge = abs(shadowCoord.xy - 0.5) * 2.0;
    float fade = smoothstep(0.85, 1.0, max(edge.x, edge.y));
    if (fade >= 1.0 || shadowCoord.z > 1.0) return 1.0;
    float depth = shadowCoord.z - shadowBias;
    // Two hardware-filtered taps a texel apart on the diagonal: a soft 3x3 edge for half the
    // sampling of four (software GL shades every branch, so each tap is paid on every pixel).
    float lit = texture(shadowMap, vec3(shadowCoord.xy - 0.5 * shadowTexel, depth))
              + texture(shadowMap, vec3(shadowCoord.xy + 0.5 * shadowTexel, depth));
    return mix(lit * 0.5, 1.0, fade);
}

float contactLight(vec3 n) {
    float light = 1.0;
    for (int i = 0; i < contactCount; i++) {
        vec4 spot = contacts[i];
        float across = length(worldPosition.xz - spot.xz);
        float above = abs(worldPosition.y - spot.y);
        float cover = (1.0 - smoothstep(0.3 * spot.w, spot.w, across)) * (1.0 - smoothstep(0.04, 0.15, above));
        light *= 1.0 - contactStrengths[i] * cover * clamp(n.y, 0.0, 1.0);
    }
    return light;
}

void main() {
    vec3 n = normalize(worldNormal);
    if (!gl_FrontFacing) n = -n;
    vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5) * (0.95 + 0.05 * dot(n, fillDirection));
    float sun = max(dot(n, -sunDirection), 0.0);
    if (sun > 0.0) sun *= sunVisibility();
    vec3 lit = shoulder(linearColor.rgb * (ambient + sunColor * sun) * contactLight(n));
    vec3 shown = sqrt(mix(lit, linearColor.rgb, unlitFlag));
    float fog = fogReach.z * smoothstep(fogReach.x, fogReach.y, distance(worldPosition, eyePosition));
    finalColor = vec4(mix(shown, fogColor, fog), linearColor.a);
}
