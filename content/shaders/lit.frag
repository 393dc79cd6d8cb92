// The lit surface: key light with soft shadows, sky/ground fill, rim light, normal maps, fog and haze.
#include "common.glsl"

in vec3 vWorld;
in vec3 vNormal;
#ifdef NORMAL_MAP
in vec4 vTangent;
#endif
in vec2 vUv;
in vec4 vColor;
#ifdef WIDE_LINE
in float vLineShare;
#endif

uniform vec4 uBaseColor;   // linear
uniform sampler2D uBaseMap;
uniform sampler2D uNormalMap;
uniform sampler2D uDetailMap;
uniform vec2 uDetailScale;
uniform float uNormalStrength;
uniform vec3 uEmission;    // linear
uniform float uRoughness;
uniform float uFloodlit;   // share of the key light that reaches the surface whichever way it faces
uniform float uAlphaCutoff; // CUTOUT: below it a pixel is a hole
uniform bool uBlended;    // opaque surfaces write alpha 1 whatever their picture holds
uniform bool uReceiveFog;

uniform vec3 uKeyDirection; // the way the light travels
uniform vec3 uKeyColor;     // linear, times intensity
uniform vec3 uRimDirection;
uniform vec3 uRimColor;
uniform vec3 uAmbientSky;   // linear
uniform vec3 uAmbientGround;

#ifdef SHADOWS
uniform sampler2DShadow uShadowMap;
uniform mat4 uShadowMatrix;
uniform float uShadowStrength;
uniform float uShadowRadius; // in texels
uniform vec2 uShadowTexel;
#endif

out vec4 fragColor;

#ifdef SHADOWS
// Four bilinear depth-compare taps on the corners of a square about the point: a smooth kernel some four texels
// wide times the softness, with no pattern to see. There is no early out: a software rasteriser runs every
// branch of a shader for every pixel, so taps skipped on some pixels are paid for all the same.
float keyShadow(vec3 world, vec3 normal, float facing)
{
    // Push the lookup off the surface along its normal, more where the light grazes it, against acne.
    vec3 offset = normal * (0.02 + 0.04 * (1.0 - facing));
    vec3 s = (uShadowMatrix * vec4(world + offset, 1.0)).xyz * 0.5 + 0.5;
    vec2 d = 0.5 * uShadowRadius * uShadowTexel;
    float z = s.z - 0.0008;
    float lit = texture(uShadowMap, vec3(s.x - d.x, s.y - d.y, z)) + texture(uShadowMap, vec3(s.x + d.x, s.y - d.y, z))
        + texture(uShadowMap, vec3(s.x - d.x, s.y + d.y, z)) + texture(uShadowMap, vec3(s.x + d.x, s.y + d.y, z));
    // Fade out towards the edge of the map, so its end is never seen as a line; beyond it nothing is shadowed.
    vec2 edge = min(s.xy, 1.0 - s.xy);
    float fade = clamp(min(edge.x, edge.y) * 20.0, 0.0, 1.0) * step(s.z, 1.0);
    return mix(1.0, lit * 0.25, fade);
}
#endif

void main()
{
    vec4 texel = texture(uBaseMap, vUv);
    vec4 base = uBaseColor * vColor * texel;
#ifdef DETAIL_MAP
    base.rgb *= texture(uDetailMap, vUv * uDetailScale).rgb * 2.0;
#endif
#ifdef WIDE_LINE
    // v runs across the line from edge to edge: its edges are softened over a pixel, and a line widened on screen
    // keeps its own share of the light it would have given.
    float fromEdge = (0.5 - abs(vUv.y - 0.5)) / max(fwidth(vUv.y), 0.0001);
    base.a *= clamp(fromEdge + 0.5, 0.0, 1.0) * vLineShare;
#endif
#ifdef CUTOUT
    base.a = cutoutAlpha(base.a, uAlphaCutoff, vUv, vec2(textureSize(uBaseMap, 0)));
    if (base.a < 0.0) discard;
#endif

    vec3 n = normalize(vNormal);
    if (!gl_FrontFacing) n = -n;
#ifdef NORMAL_MAP
    vec3 t = normalize(vTangent.xyz - n * dot(n, vTangent.xyz));
    vec3 b = vTangent.w * cross(t, n);
    vec3 m = texture(uNormalMap, vUv).xyz * 2.0 - 1.0;
    m.xy *= uNormalStrength;
    n = normalize(mat3(t, b, n) * m);
#endif

    vec3 v = normalize(uEye - vWorld);
    vec3 l = -uKeyDirection;
    float facing = dot(n, l);
    // A slightly wrapped diffuse term keeps the terminator soft, as under big floodlights.
    float diffuse = mix(clamp((facing + 0.2) / 1.2, 0.0, 1.0), 1.0, uFloodlit);
#ifdef SHADOWS
    // Faces turned from the key light are dark already, or lit by floodlights of their own.
    float shadow = facing > -0.2 ? keyShadow(vWorld, normalize(vNormal), max(facing, 0.0)) : step(0.001, uFloodlit);
    float lit = mix(1.0 - uShadowStrength, 1.0, shadow);
#else
    float lit = 1.0;
#endif

    float shininess = mix(96.0, 6.0, uRoughness);
    float gloss = (1.0 - uRoughness) * (1.0 - uRoughness);
    vec3 h = normalize(l + v);
    float specular = pow(max(dot(n, h), 0.0), shininess) * gloss * (shininess + 8.0) / 25.0;

    vec3 ambient = mix(uAmbientGround, uAmbientSky, n.y * 0.5 + 0.5);
    float edge = 1.0 - max(dot(n, v), 0.0);
    float fresnel = edge * edge * edge;
    vec3 rim = uRimColor * fresnel * (0.3 + 0.7 * max(dot(n, -uRimDirection), 0.0));

    vec3 color = base.rgb * (ambient + uKeyColor * diffuse * lit) + uKeyColor * specular * lit * step(0.0, facing)
        + rim * base.rgb * 2.0 + rim * 0.15 + uEmission;
    if (uReceiveFog) color = applyAir(color, vWorld);
    fragColor = vec4(toDisplay(color) + dither(gl_FragCoord.xy), uBlended || uAlphaCutoff >= 0.0 ? base.a : 1.0);
}
