// Covers the viewport, at the far plane, with the part of a picture that is asked for.
uniform vec4 source;

out vec2 uv;

void main() {
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1);
    uv = source.xy + corner * source.zw;
    gl_Position = vec4(corner * 2.0 - 1.0, 1.0, 1.0);
}
