// A corner of one of the interface's quads, as fractions of the window and of its texture from the bottom left.
layout(location = 0) in vec2 place;
layout(location = 1) in vec2 source;
layout(location = 2) in vec4 colour;

out vec2 point;
flat out vec4 tint;

void main() {
    gl_Position = vec4(place * 2.0 - 1.0, 0.0, 1.0);
    point = vec2(source.x, 1.0 - source.y);
    tint = vec4(colour.rgb * colour.a, colour.a);
}
