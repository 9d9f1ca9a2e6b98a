// Put before every shader. Colours are in linear light unless they are said to be encoded.

layout(std140) uniform View {
    mat4 toClip;
    mat4 toShadow;
    vec4 eye; // A place or, with w = 0, the direction of an eye that is infinitely far away.
    vec3 toSun;
    vec3 sunLight;
    vec3 ambientAbove;
    vec3 ambientBelow;
    vec3 zenith;
    vec3 horizon;
};

float saturate(float x) { return clamp(x, 0.0, 1.0); }

vec3 encodeExactly(vec3 c) {
    return mix(c * 12.92, 1.055 * pow(c, vec3(1.0 / 2.4)) - 0.055, step(0.0031308, c));
}

// These two are within a level or two of sRGB, and spare software OpenGL three powers a pixel.
vec3 encode(vec3 c) { return c * (1.155 * inversesqrt(c + 0.003) - 0.153); }
vec3 decode(vec3 c) { return c * (c * (c * 0.3053 + 0.6822) + 0.0125); }

// Leaves ordinary colours alone, rolls bright ones off without changing their hue, and lets the brightest whiten.
vec3 toneMap(vec3 c) {
    const float knee = 0.65;
    float peak = max(max(c.r, c.g), max(c.b, knee));
    float over = peak - knee;
    float rolled = knee + (1.0 - knee) * over / (over + 1.0 - knee);
    return mix(c * (rolled / peak), vec3(rolled), min(over * 0.04, 0.6));
}
