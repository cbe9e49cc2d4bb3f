layout(location = 0) in vec3 position;
layout(location = 1) in vec3 cornerAndHardness;
layout(location = 2) in vec4 colour;

out vec3 shape;
out vec4 paint;

void main() {
    gl_Position = toClip * vec4(position, 1.0);
    shape = cornerAndHardness;
    paint = colour;
}
