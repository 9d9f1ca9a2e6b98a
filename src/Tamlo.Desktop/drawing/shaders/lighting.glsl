struct Surface {
    vec3 position;
    vec3 normal;
    vec3 toEye;
    vec3 diffuse;
    vec3 specular;
    float roughness;
};

uniform sampler2DShadow shadowMap;
uniform int lampCount;
uniform vec4 lamps[3 * MaxLamps]; // For each: place and 1 / range squared, light and cone offset, scaled cone axis.

// The map holds two squares around one centre: a fine one, and beside it a coarse one that reaches farther.
float sunReaching(vec3 position, vec3 normal) {
    vec3 at = (toShadow * vec4(position, 1.0)).xyz;
    float isFar = step(0.98, max(abs(at.x), abs(at.y)));
    float spread = 1.0 + isFar * (ShadowFarScale - 1.0);
    at += mat3(toShadow) * normal * (ShadowTexel * 1.8 * spread);
    at.xy /= spread;
    float beyond = saturate(max(abs(at.x), abs(at.y)) * 10.0 - 8.9) * isFar;
    at = vec3(at.x * 0.25 + 0.25 + isFar * 0.5, at.yz * 0.5 + 0.5);

    const vec3 texel = vec3(0.5, 1.0, 0.0) / ShadowSide;
    float lit = texture(shadowMap, at + texel * vec3(-0.7, -0.4, 0.0))
        + texture(shadowMap, at + texel * vec3(0.7, 0.4, 0.0))
        + texture(shadowMap, at + texel * vec3(-0.4, 0.7, 0.0))
        + texture(shadowMap, at + texel * vec3(0.4, -0.7, 0.0));
    return max(lit * 0.25, beyond);
}

vec3 reflected(Surface s, vec3 toLight) {
    float facing = saturate(dot(s.normal, toLight));
#ifdef Shiny
    vec3 between = normalize(toLight + s.toEye);
    float aligned = saturate(dot(s.normal, between));
    float grazing = dot(toLight, between);
    float alpha = max(s.roughness * s.roughness, 0.02);
    float lobe = alpha / (aligned * aligned * (alpha * alpha - 1.0) + 1.0);
    float highlight = lobe * lobe / (max(grazing * grazing, 0.1) * (s.roughness * 4.0 + 2.0));
    return (s.diffuse + s.specular * highlight) * facing;
#else
    return s.diffuse * facing;
#endif
}

// A little brighter on the sun's side, and along one axis, so that two walls in the shade never merge into one.
vec3 ambient(vec3 direction) {
    float lean = 1.0 + dot(direction.xz, toSun.xz * 0.18 + direction.xz * vec2(-0.06, 0.06));
    return mix(ambientBelow, ambientAbove, direction.y * 0.5 + 0.5) * lean;
}

// What a mirror shows: the sky over dark ground, blurring into the ambient light as the mirror roughens.
vec3 surroundings(vec3 direction, float roughness) {
    float blur = 0.03 + roughness * roughness * 1.5;
    vec3 sky = mix(mix(horizon, zenith, saturate(direction.y)), ambientAbove, 0.5) * 1.15;
    vec3 ground = ambientBelow * (0.35 - 0.5 * direction.y);
    return mix(mix(ground, sky, smoothstep(-blur, blur, direction.y)), ambient(direction), roughness);
}

vec3 lightFromLamps(Surface s) {
    vec3 sum = vec3(0.0);
    for (int i = 0; i < lampCount * 3; i += 3) {
        vec3 offset = lamps[i].xyz - s.position;
        float squared = dot(offset, offset) + 1e-6;
        vec3 toLamp = offset * inversesqrt(squared);
        float outward = squared * lamps[i].w;
        float fade = saturate(1.0 - outward) * saturate(dot(toLamp, lamps[i + 2].xyz) + lamps[i + 1].w);
        sum += reflected(s, toLamp) * lamps[i + 1].rgb * (fade * fade / (1.0 + 8.0 * outward));
    }
    return sum;
}

vec3 lightOn(Surface s) {
    vec3 light = reflected(s, toSun) * sunLight;
#ifdef Shadowed
    light *= sunReaching(s.position, s.normal);
#endif
    light += s.diffuse * ambient(s.normal);
#ifdef Shiny
    float edge = 1.0 - saturate(dot(s.normal, s.toEye));
    float gloss = 1.0 - s.roughness;
    vec3 mirroring = mix(s.specular, vec3(1.0), edge * edge * edge * edge * gloss * gloss * 0.7);
    light += mirroring * surroundings(reflect(-s.toEye, s.normal), s.roughness);
#endif
#ifdef Lamps
    light += lightFromLamps(s);
#endif
    return light;
}
