// A soft round spot, a billow, or at full hardness the whole of its polygon. The colour is already multiplied by its alpha.
in vec4 shape;
in vec4 paint;

uniform sampler2D clouds;

out vec4 pixel;

void main() {
    vec3 cloud = textureLod(clouds, shape.xy * 0.11 + shape.w * vec2(0.37, 0.61), 0.0).rgb - 0.5;
    cloud *= step(0.5, shape.w);
    float soft = max(1.0 - dot(shape.xy, shape.xy), 0.0);
    soft *= max(soft + cloud.r * 2.2, 0.0);
    pixel = vec4(paint.rgb * (1.0 - cloud.b * 0.8), paint.a) * clamp(soft, shape.z, 1.0);
}
