layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec2 secondUv;
layout(location = 4) in vec4 color;
layout(location = 5) in vec4 boneIndices;
layout(location = 6) in vec4 boneWeights;

uniform mat4 toWorld;
uniform mat4 normalToWorld;
uniform mat4 toShadowMap;
uniform samplerBuffer bones;

out vec3 worldPosition;
out vec3 worldNormal;
out vec4 uvs;
out vec4 tint;

mat3x4 bone(float index) {
    int first = int(index) * 3;
    return mat3x4(texelFetch(bones, first), texelFetch(bones, first + 1), texelFetch(bones, first + 2));
}

void main() {
#ifdef Skinned
    mat3x4 skin = bone(boneIndices.x) * boneWeights.x + bone(boneIndices.y) * boneWeights.y
        + bone(boneIndices.z) * boneWeights.z + bone(boneIndices.w) * boneWeights.w;
    worldPosition = vec4(position, 1.0) * skin;
    worldNormal = vec4(normal, 0.0) * skin;
#else
    worldPosition = (toWorld * vec4(position, 1.0)).xyz;
    worldNormal = mat3(normalToWorld) * normal;
#endif
    uvs = vec4(uv, secondUv);
    tint = color;
#ifdef DepthOnly
    gl_Position = toShadowMap * vec4(worldPosition, 1.0);
#else
    gl_Position = toClip * vec4(worldPosition, 1.0);
#endif
}
