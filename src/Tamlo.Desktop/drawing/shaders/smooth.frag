// Softens stair-steps by blurring along each edge, never across it. Far cheaper in software than multisampling.
in vec2 uv;

uniform sampler2D picture;
uniform vec4 texel;

out vec4 pixel;

// Software OpenGL filters a picture slowly, so the brightness around the pixel is read from its unfiltered neighbours.
float brightness(ivec2 at, ivec2 last) {
    return dot(texelFetch(picture, clamp(at, ivec2(0), last), 0).rgb, vec3(0.3, 0.55, 0.15));
}

void main() {
    ivec2 at = ivec2(floor(uv / texel.xy)), last = textureSize(picture, 0) - 1;
    float around[9];
    for (int i = 0; i < 9; i++)
        around[i] = brightness(at + ivec2(i % 3 - 1, i / 3 - 1), last);

    // Each corner is the mean of the four pixels that meet there.
    float falling = (around[4] + around[5] + around[7] + around[8]) - (around[0] + around[1] + around[3] + around[4]);
    float rising = (around[1] + around[2] + around[4] + around[5]) - (around[3] + around[4] + around[6] + around[7]);
    vec2 along = vec2(rising - falling, rising + falling) * 0.25;
    vec2 size = abs(along);
    float longer = max(size.x, size.y);

    // The shallower the edge, the longer its steps and the farther the blur must reach.
    float reach = min(0.5 / (min(size.x, size.y) + 1e-4), 1.2 / (longer + 1e-4)) * saturate(longer * 25.0 - 0.5);
    vec2 offset = along * reach * texel.xy;
    pixel = (texture(picture, uv + offset) + texture(picture, uv - offset)) * 0.5;
}
