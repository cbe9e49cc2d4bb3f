// Both the texture and the tint are premultiplied.
in vec2 point;
flat in vec4 tint;

uniform sampler2D widget;

out vec4 pixel;

void main() {
    pixel = textureLod(widget, point, 0.0) * tint;
}
