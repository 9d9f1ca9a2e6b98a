in vec3 worldPosition;
in vec3 worldNormal;
in vec4 uvs;
in vec4 tint;

uniform vec4 baseColor; // Encoded if unlit.
uniform vec4 finish; // Metallic, roughness, normal scale, alpha cut-off.
uniform vec4 emission; // In w, how much it hides of what is behind it: nothing if it is additive.
uniform sampler2D baseMap, metalRoughMap, normalMap, emissionMap;
uniform vec4 placings[12]; // For each map: what makes u, what makes v, and the offset.

out vec4 pixel;

vec2 uvOf(int map) {
    return vec2(dot(uvs, placings[map * 3]), dot(uvs, placings[map * 3 + 1])) + placings[map * 3 + 2].xy;
}

vec4 base() {
    vec4 color = baseColor;
#if defined(Tinted) && defined(Unlit)
    color *= vec4(encodeExactly(tint.rgb), tint.a);
#elif defined(Tinted)
    color *= tint;
#endif
#ifdef BaseMap
    vec4 texel = texture(baseMap, uvOf(0));
#ifdef Premultiplied
    texel.rgb /= max(texel.a, 1e-4);
#endif
#if !defined(Unlit) && defined(Premultiplied)
    // Other colour maps the card decodes as it reads them, before it filters them.
    texel.rgb = decode(texel.rgb);
#endif
    color *= texel;
#endif
    return color;
}

// The map's axes are found from how the picture lies on the triangle, so meshes need no tangents.
vec3 bumped(vec3 normal) {
    vec2 uv = uvOf(2), uvX = dFdx(uv), uvY = dFdy(uv);
    vec3 alongX = dFdx(worldPosition), alongY = dFdy(worldPosition);
    float turn = uvX.x * uvY.y - uvX.y * uvY.x;
    if (turn == 0.0)
        return normal;
    vec3 right = normalize((alongX * uvY.y - alongY * uvX.y) / turn);
    vec3 up = normalize((alongX * uvY.x - alongY * uvX.x) / turn);
    vec3 bump = texture(normalMap, uv).xyz * 2.0 - 1.0;
    return normalize((right * bump.x + up * bump.y) * finish.z + normal * bump.z);
}

vec3 lit(vec3 color) {
    Surface s;
    s.position = worldPosition;
    s.toEye = normalize(eye.xyz - worldPosition * eye.w);
#if defined(Faceted)
    s.normal = normalize(cross(dFdx(worldPosition), dFdy(worldPosition)));
#elif defined(DoubleSided)
    s.normal = normalize(gl_FrontFacing ? worldNormal : -worldNormal);
#else
    s.normal = normalize(worldNormal);
#endif
#ifdef NormalMap
    s.normal = bumped(s.normal);
#endif
    vec2 metalRough = finish.xy;
#ifdef MetalRoughMap
    metalRough *= texture(metalRoughMap, uvOf(1)).bg;
#endif
    s.diffuse = color * (1.0 - metalRough.x);
    s.specular = mix(vec3(0.04), color, metalRough.x);
    s.roughness = metalRough.y;

    vec3 glow = emission.rgb;
#ifdef EmissionMap
    glow *= texture(emissionMap, uvOf(3)).rgb; // Decoded by the card.
#endif
    return encode(toneMap(lightOn(s) + glow));
}

void main() {
    vec4 color = base();
#ifdef Masked
    if (color.a < finish.w)
        discard;
#endif
#ifndef Unlit
    color.rgb = lit(color.rgb);
#endif
#if defined(Blended)
    pixel = vec4(color.rgb, emission.w) * color.a;
#elif !defined(DepthOnly)
    pixel = vec4(color.rgb, 1.0);
#endif
}
