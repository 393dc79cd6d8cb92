// The shadow pass needs only where a vertex lands and its uv (for cutout holes).
layout(location = 0) in vec3 aPosition;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec4 aColor;
layout(location = 5) in vec4 aBones;
layout(location = 6) in vec4 aWeights;

uniform mat4 uViewProj;
uniform mat4 uModel;
uniform vec4 uUvTransform;

#ifdef SKINNED
layout(std140) uniform Bones
{
    mat4 uBones[64];
};
#endif

out vec2 vUv;
out vec4 vColor;

void main()
{
#ifdef SKINNED
    mat4 skin = uBones[int(aBones.x)] * aWeights.x + uBones[int(aBones.y)] * aWeights.y
        + uBones[int(aBones.z)] * aWeights.z + uBones[int(aBones.w)] * aWeights.w;
    vec4 world = skin * vec4(aPosition, 1.0);
#else
    vec4 world = uModel * vec4(aPosition, 1.0);
#endif
    vUv = aUv * uUvTransform.xy + uUvTransform.zw;
    vColor = aColor;
    gl_Position = uViewProj * world;
}
