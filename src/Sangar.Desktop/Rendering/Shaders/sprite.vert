layout(location = 0) in vec3 position;
layout(location = 1) in vec4 cornerAndKind; // then hardness, and which billow it is, if any;
layout(location = 2) in vec4 colour;

out vec4 shape;
out vec4 paint;

void main() {
    gl_Position = toClip * vec4(position, 1.0);
    shape = cornerAndKind;
    paint = colour;
}
