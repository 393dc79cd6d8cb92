// Shared by the lit and unlit surfaces. SKINNED adds the bone palette, NORMAL_MAP the tangent frame.
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aTangent;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec4 aColor;
layout(location = 5) in vec4 aBones;
layout(location = 6) in vec4 aWeights;

uniform mat4 uViewProj;
uniform mat4 uModel;
uniform mat3 uNormalMatrix;
uniform vec4 uUvTransform; // xy scale, zw offset

#ifdef SKINNED
layout(std140) uniform Bones
{
    mat4 uBones[64];
};
#endif

out vec3 vWorld;
out vec3 vNormal;
#ifdef NORMAL_MAP
out vec4 vTangent;
#endif
out vec2 vUv;
out vec4 vColor;

void main()
{
#ifdef SKINNED
    mat4 skin = uBones[int(aBones.x)] * aWeights.x + uBones[int(aBones.y)] * aWeights.y
        + uBones[int(aBones.z)] * aWeights.z + uBones[int(aBones.w)] * aWeights.w;
    vec4 world = skin * vec4(aPosition, 1.0);
    mat3 normalMatrix = mat3(skin);
#else
    vec4 world = uModel * vec4(aPosition, 1.0);
    mat3 normalMatrix = uNormalMatrix;
#endif
    vWorld = world.xyz;
    vNormal = normalize(normalMatrix * aNormal);
#ifdef NORMAL_MAP
    vTangent = vec4(normalize(normalMatrix * aTangent.xyz), aTangent.w);
#endif
    vUv = aUv * uUvTransform.xy + uUvTransform.zw;
    vColor = aColor; // uploaded linear
    gl_Position = uViewProj * world;
}
