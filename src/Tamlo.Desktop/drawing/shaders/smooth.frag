// Softens stair-steps by blurring along each edge, never across it. Far cheaper in software than multisampling.
in vec2 uv;

uniform sampler2D picture;
uniform vec4 texel;

out vec4 pixel;

float brightness(float x, float y) {
    return dot(texture(picture, uv + texel.xy * vec2(x, y)).rgb, vec3(0.3, 0.55, 0.15));
}

void main() {
    float falling = brightness(0.5, 0.5) - brightness(-0.5, -0.5);
    float rising = brightness(0.5, -0.5) - brightness(-0.5, 0.5);
    vec2 along = vec2(rising - falling, rising + falling);
    vec2 size = abs(along);
    float longer = max(size.x, size.y);

    // The shallower the edge, the longer its steps and the farther the blur must reach.
    float reach = min(0.5 / (min(size.x, size.y) + 1e-4), 1.2 / (longer + 1e-4)) * saturate(longer * 25.0 - 0.5);
    vec2 offset = along * reach * texel.xy;
    pixel = (texture(picture, uv + offset) + texture(picture, uv - offset)) * 0.5;
}
