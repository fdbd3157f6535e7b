#version 330
// Fast approximate anti-aliasing: where the brightness changes sharply, blend along the edge
// (found from the four diagonal neighbours) instead of across it. Flat areas leave early.
in vec2 fragTexCoord;

uniform sampler2D texture0;
uniform vec2 texel;   // one pixel of the picture, in texture coordinates

out vec4 finalColor;

const vec3 Luma = vec3(0.299, 0.587, 0.114);
const float ReduceMin = 1.0 / 128.0;
const float ReduceMul = 1.0 / 8.0;
const float SpanMax = 8.0;
const float Threshold = 0.05;

void main() {
    // The pixel and its neighbours are whole texels: fetched unfiltered, four times cheaper in software GL.
    ivec2 at = ivec2(fragTexCoord / texel);
    ivec2 last = textureSize(texture0, 0) - 1;
    vec3 centre = texelFetch(texture0, at, 0).rgb;
    float lumaNW = dot(texelFetch(texture0, clamp(at + ivec2(-1, -1), ivec2(0), last), 0).rgb, Luma);
    float lumaNE = dot(texelFetch(texture0, clamp(at + ivec2(1, -1), ivec2(0), last), 0).rgb, Luma);
    float lumaSW = dot(texelFetch(texture0, clamp(at + ivec2(-1, 1), ivec2(0), last), 0).rgb, Luma);
    float lumaSE = dot(texelFetch(texture0, clamp(at + ivec2(1, 1), ivec2(0), last), 0).rgb, Luma);
    float lumaM = dot(centre, Luma);
    float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
    float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
    if (lumaMax - lumaMin < max(Threshold * lumaMax, 1.0 / 64.0)) {
        finalColor = vec4(centre, 1.0);
        return;
    }

    vec2 dir = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
    float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * 0.25 * ReduceMul, ReduceMin);
    float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
    dir = clamp(dir * scale, vec2(-SpanMax), vec2(SpanMax)) * texel;

    // The two taps along the edge; the usual wider pair beside them doubled the pass's cost in
    // software GL (which runs every pixel through the whole shader) for no visible gain.
    finalColor = vec4(0.5 * (texture(texture0, fragTexCoord + dir * (1.0 / 3.0 - 0.5)).rgb
                           + texture(texture0, fragTexCoord + dir * (2.0 / 3.0 - 0.5)).rgb), 1.0);
}
