layout(location = 0) in vec3 position;

uniform mat4 toMap;

void main() {
    gl_Position = toMap * vec4(position, 1.0);
    // What stands between the sun and the map's near side still casts.
    gl_Position.z = max(gl_Position.z, -1.0);
}
