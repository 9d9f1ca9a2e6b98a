in vec2 uv;

uniform mat4 toRay;
uniform vec4 weather; // Stars, clouds.
uniform sampler2D picture; // Noise that tiles.

out vec4 pixel;

float stars(vec3 direction) {
    vec3 at = direction * 110.0;
    vec3 chance = fract(floor(at) * vec3(0.1731, 0.1137, 0.1379));
    chance = fract((chance + dot(chance, chance.yzx + 27.17)) * (chance.zxy + 19.3));
    float glow = saturate(1.0 - length(fract(at) - 0.3 - 0.4 * chance) * 3.6);
    return glow * glow * saturate(fract(chance.x * 37.0 + chance.y * 11.0) * 8.0 - 7.0) * 3.0;
}

void main() {
    vec3 direction = normalize((toRay * vec4(uv, 1.0, 0.0)).xyz);
    float height = saturate(direction.y);
    float low = (1.0 - height) * (1.0 - height);
    vec3 color = mix(zenith, horizon, low * low);
    color = mix(color, mix(horizon, ambientBelow, 0.6), saturate(direction.y * -4.0));
#ifdef Starry
    color += stars(direction) * weather.x * saturate(height * 6.0);
#endif

    float fromSun = 1.0 - dot(direction, toSun);
    float disc = saturate((0.0005 - fromSun) * 12000.0) * 6.0;
    color += sunLight * (disc + 0.5 / (1.0 + fromSun * 400.0)) * saturate(direction.y * 60.0 + 1.0);

    float thickness = texture(picture, direction.xz * (0.16 / (height + 0.2))).r + weather.y * 0.7 - 0.85;
    float cloud = smoothstep(0.0, 0.2, thickness) * saturate(height * 7.0) * 0.9;
    color = mix(color, vec3(dot(horizon, vec3(0.42))) * (1.0 - thickness * 0.5), cloud);
    pixel = vec4(encode(min(color, 1.0)), 1.0);
}
