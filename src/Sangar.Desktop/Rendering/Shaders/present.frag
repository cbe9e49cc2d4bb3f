// Stretches the picture over the window. SOFTWARE, which cannot afford multisampling, blurs along edges as it does so.
in vec2 point;

uniform sampler2D picture;
uniform vec4 texel;

out vec4 pixel;

vec3 at(vec2 offset) {
    return textureLod(picture, point + offset * texel.xy, 0.0).rgb;
}

void main() {
#ifdef SOFTWARE
#ifdef GATHERS
    // The four texels round the point, high left, high right, low right and low left, in two reads instead of four.
    vec4 around = textureGather(picture, point, 0) * 0.45 + textureGather(picture, point, 1) * 0.55;
    float lowLeft = around.w;
    float lowRight = around.z;
    float highLeft = around.x;
    float highRight = around.y;
#else
    const vec3 Brightness = vec3(0.4, 0.5, 0.1);
    float lowLeft = dot(at(vec2(-0.5, -0.5)), Brightness);
    float lowRight = dot(at(vec2(0.5, -0.5)), Brightness);
    float highLeft = dot(at(vec2(-0.5, 0.5)), Brightness);
    float highRight = dot(at(vec2(0.5, 0.5)), Brightness);
#endif
    vec2 along = vec2(lowLeft + lowRight - highLeft - highRight, lowRight + highRight - lowLeft - highLeft);

    // The nearer an edge is to level or upright, the longer its steps are, and the further the blur must reach.
    vec2 reach = along / (min(abs(along.x), abs(along.y)) * 2.0 + 0.08) * 0.6;
    reach *= min(1.0, 1.3 / (max(abs(reach.x), abs(reach.y)) + 0.001));
    pixel = vec4((at(reach) + at(-reach)) * 0.5, 1.0);
#else
    pixel = vec4(at(vec2(0.0)), 1.0);
#endif
}
