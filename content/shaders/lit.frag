// The lit surface: key light with soft shadows, sky/ground fill, rim light, normal maps, fog and haze.
#include "common.glsl"

in vec3 vWorld;
in vec3 vNormal;
#ifdef NORMAL_MAP
in vec4 vTangent;
#endif
in vec2 vUv;
in vec4 vColor;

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
uniform bool uReceiveShadows;
uniform bool uReceiveFog;

uniform vec3 uKeyDirection; // the way the light travels
uniform vec3 uKeyColor;     // linear, times intensity
uniform vec3 uRimDirection;
uniform vec3 uRimColor;
uniform vec3 uAmbientSky;   // linear
uniform vec3 uAmbientGround;

uniform sampler2DShadow uShadowMap;
uniform mat4 uShadowMatrix;
uniform bool uShadowsOn;
uniform float uShadowStrength;
uniform float uShadowRadius; // in texels
uniform vec2 uShadowTexel;

out vec4 fragColor;

const int TAPS = 12;
const int EARLY_TAPS = 4;
const vec2 POISSON[TAPS] = vec2[](
    vec2(-0.840, -0.074), vec2(0.962, -0.195), vec2(0.519, 0.767), vec2(0.185, -0.893),
    vec2(-0.326, -0.406), vec2(-0.696, 0.457), vec2(-0.203, 0.621), vec2(0.473, -0.480),
    vec2(0.507, 0.064), vec2(0.896, 0.412), vec2(-0.322, -0.933), vec2(-0.792, -0.598));

float keyShadow(vec3 world, vec3 normal, float facing)
{
    if (!uShadowsOn || !uReceiveShadows) return 1.0;
    // Push the lookup off the surface along its normal, more where the light grazes it, against acne.
    vec3 offset = normal * (0.02 + 0.04 * (1.0 - facing));
    vec4 p = uShadowMatrix * vec4(world + offset, 1.0);
    vec3 s = p.xyz / p.w * 0.5 + 0.5;
    if (s.x <= 0.0 || s.y <= 0.0 || s.x >= 1.0 || s.y >= 1.0 || s.z >= 1.0) return 1.0;
    // A rotated disc of taps per pixel, so the blur reads as softness rather than as a pattern. The first
    // taps decide alone where they agree: well inside or outside a shadow, the rest would agree too.
    float angle = pixelNoise(gl_FragCoord.xy) * 6.2831853;
    mat2 turn = mat2(cos(angle), sin(angle), -sin(angle), cos(angle));
    vec2 spread = uShadowRadius * uShadowTexel;
    float lit = 0.0;
    for (int i = 0; i < EARLY_TAPS; i++)
        lit += texture(uShadowMap, vec3(s.xy + turn * POISSON[i] * spread, s.z - 0.0008));
    if (lit > 0.0 && lit < float(EARLY_TAPS))
    {
        for (int i = EARLY_TAPS; i < TAPS; i++)
            lit += texture(uShadowMap, vec3(s.xy + turn * POISSON[i] * spread, s.z - 0.0008));
        lit /= float(TAPS);
    }
    else lit /= float(EARLY_TAPS);
    // Fade out towards the edge of the map, so its end is never seen as a line.
    vec2 edge = min(s.xy, 1.0 - s.xy);
    float fade = clamp(min(edge.x, edge.y) * 20.0, 0.0, 1.0);
    return mix(1.0, lit, fade);
}

void main()
{
    vec4 texel = texture(uBaseMap, vUv);
    vec4 base = uBaseColor * vColor * texel;
#ifdef DETAIL_MAP
    base.rgb *= texture(uDetailMap, vUv * uDetailScale).rgb * 2.0;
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
    // Faces turned from the key light are dark already, or lit by floodlights of their own: only the rest look
    // the shadow up.
    float shadow = facing > -0.2 ? keyShadow(vWorld, normalize(vNormal), max(facing, 0.0)) : step(0.001, uFloodlit);
    float lit = mix(1.0 - uShadowStrength, 1.0, shadow);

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
