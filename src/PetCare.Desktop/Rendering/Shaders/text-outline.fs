#version 330
// Text and its outline in one pass: the outline is the glyph's coverage seen from eight
// neighbours at the outline's width (as eight copies of the text laid under it would cover),
// and the glyph is laid over it in its own colour.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 outlineColor;
uniform vec2 reach;   // the outline's width in texture coordinates, on each axis

out vec4 finalColor;

const float Diagonal = 0.7071;
const vec2 Directions[8] = vec2[8](
    vec2(1.0, 0.0), vec2(-1.0, 0.0), vec2(0.0, 1.0), vec2(0.0, -1.0),
    vec2(Diagonal, Diagonal), vec2(-Diagonal, Diagonal), vec2(Diagonal, -Diagonal), vec2(-Diagonal, -Diagonal));

void main() {
    float bare = 1.0;
    for (int i = 0; i < 8; i++)
        bare *= 1.0 - texture(texture0, fragTexCoord + Directions[i] * reach).a * outlineColor.a;
    float ring = 1.0 - bare;
    float glyph = texture(texture0, fragTexCoord).a * fragColor.a;
    float alpha = glyph + ring * (1.0 - glyph);
    vec3 rgb = (fragColor.rgb * glyph + outlineColor.rgb * ring * (1.0 - glyph)) / max(alpha, 1e-4);
    finalColor = vec4(rgb, alpha);
}
