// The graded sky: top colour overhead, a glow at the horizon, a darker band below it.
#include "common.glsl"

in vec3 vDirection;

uniform vec3 uSkyTop;     // linear
uniform vec3 uSkyHorizon;
uniform vec3 uSkyBottom;
uniform float uSharpness;

out vec4 fragColor;

void main()
{
    float y = normalize(vDirection).y;
    vec3 color = y >= 0.0
        ? mix(uSkyHorizon, uSkyTop, pow(clamp(y, 0.0, 1.0), 1.0 / uSharpness))
        : mix(uSkyHorizon, uSkyBottom, pow(clamp(-y, 0.0, 1.0), 1.0 / uSharpness));
    fragColor = vec4(toDisplay(color) + dither(gl_FragCoord.xy), 1.0);
}
