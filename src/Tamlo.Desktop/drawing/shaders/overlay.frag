in vec2 uv;

uniform sampler2D picture;
uniform vec4 opacity;

out vec4 pixel;

void main() { pixel = texture(picture, uv) * opacity; }
