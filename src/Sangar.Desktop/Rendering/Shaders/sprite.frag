// A soft round puff, or at full hardness the whole of its polygon. The colour is already multiplied by its alpha.
in vec3 shape;
in vec4 paint;

out vec4 pixel;

void main() {
    float soft = max(1.0 - dot(shape.xy, shape.xy), 0.0);
    pixel = paint * max(soft * soft, shape.z);
}
