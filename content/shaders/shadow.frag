// Depth only; cutout materials leave holes in their shadows too.
#include "common.glsl"

in vec2 vUv;
in vec4 vColor;

uniform vec4 uBaseColor; // linear
uniform sampler2D uBaseMap;
uniform float uAlphaCutoff;

void main()
{
#ifdef CUTOUT
    float alpha = texture(uBaseMap, vUv).a * uBaseColor.a * vColor.a;
    if (cutoutAlpha(alpha, uAlphaCutoff, vUv, vec2(textureSize(uBaseMap, 0))) < 0.0) discard;
#endif
}
