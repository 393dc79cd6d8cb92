// Shared by the lit and unlit surfaces. SKINNED adds the bone palette, NORMAL_MAP the tangent frame. WIDE_LINE
// reads the tangent as a painted line's way out from its middle to the corner (xyz) and its half width (w) and
// widens the line where it would be thinner on screen than a pixel and a half, so that it never breaks up.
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
#ifdef WIDE_LINE
uniform vec2 uViewportPixels;
out float vLineShare;
const float LeastHalfPixels = 0.75;
const float MostWidening = 24.0;
#endif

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
#ifdef WIDE_LINE
    // The line's thickness on screen is the part of its projected half width across its projected run.
    vec3 halfWidth = mat3(uModel) * (aTangent.xyz * aTangent.w);
    vec3 run = mat3(uModel) * cross(aNormal, aTangent.xyz) * 0.1;
    vec4 edge = uViewProj * world;
    vec4 middle = uViewProj * vec4(world.xyz - halfWidth, 1.0);
    vec4 ahead = uViewProj * vec4(world.xyz - halfWidth + run, 1.0);
    float widen = 1.0;
    if (aTangent.w > 0.0 && edge.w > 0.0 && middle.w > 0.0 && ahead.w > 0.0)
    {
        vec2 m = middle.xy / middle.w;
        vec2 across = (edge.xy / edge.w - m) * 0.5 * uViewportPixels;
        vec2 along = (ahead.xy / ahead.w - m) * 0.5 * uViewportPixels;
        float pixels = abs(across.x * along.y - across.y * along.x) / max(length(along), 0.0001);
        widen = clamp(LeastHalfPixels / max(pixels, 0.0001), 1.0, MostWidening);
    }
    world.xyz += halfWidth * (widen - 1.0);
    vLineShare = 1.0 / widen;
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
