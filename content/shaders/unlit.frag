// Colour and picture only: lines, trails, particles, glows, boards that light themselves.
#include "common.glsl"

in vec3 vWorld;
in vec2 vUv;
in vec4 vColor;

uniform vec4 uBaseColor;
uniform sampler2D uBaseMap;
uniform vec3 uEmission;
uniform float uAlphaCutoff; // CUTOUT: below it a pixel is a hole
uniform bool uBlended; // opaque surfaces write alpha 1 whatever their picture holds
uniform bool uReceiveFog;

out vec4 fragColor;

void main()
{
    vec4 texel = texture(uBaseMap, vUv);
    vec4 base = uBaseColor * vColor * texel;
#ifdef CUTOUT
    base.a = cutoutAlpha(base.a, uAlphaCutoff, vUv, vec2(textureSize(uBaseMap, 0)));
    if (base.a < 0.0) discard;
#endif
    vec3 color = base.rgb + uEmission;
    if (uReceiveFog) color = applyAir(color, vWorld);
    fragColor = vec4(toDisplay(color), uBlended || uAlphaCutoff >= 0.0 ? base.a : 1.0);
}
