// Colour space and the air, shared by every surface shader.

vec3 toLinear(vec3 c) { return pow(max(c, vec3(0.0)), vec3(2.2)); }
// The power 1/2.2 as square roots, within a step of 8-bit colour over 0..1 and exact at 1: a software rasteriser
// pays for pow as a logarithm and an exponential in every channel of every pixel.
vec3 toDisplay(vec3 c)
{
    vec3 x = max(c, vec3(0.0));
    vec3 r = sqrt(x);
    return 0.9685167 * r + 0.0879224 * sqrt(r) - 0.0564391 * x;
}

// Fog: x mode (0 off, 1 linear, 2 exponential, 3 exponential squared), y start, z end, w density.
uniform vec4 uFog;
uniform vec3 uFogColor;   // linear
uniform float uHaze;      // per metre
uniform vec3 uHazeColor;  // linear
uniform vec3 uEye;
uniform float uTime;      // game seconds, wrapping each hour

vec3 applyAir(vec3 color, vec3 world)
{
    float d = length(world - uEye);
    color = mix(uHazeColor, color, exp(-uHaze * d));
    float visible = 1.0;
    float thick = uFog.w * d;
    if (uFog.x > 2.5) visible = exp(-thick * thick);
    else if (uFog.x > 1.5) visible = exp(-thick);
    else if (uFog.x > 0.5) visible = clamp((uFog.z - d) / max(uFog.z - uFog.y, 0.001), 0.0, 1.0);
    return mix(uFogColor, color, visible);
}

uniform bool uAlphaToCoverage; // the target is multisampled and turns alpha into coverage

// The alpha of a cutout pixel, or below zero for a hole. Mip levels average thin detail (net cords, leaves) away,
// so alpha is raised with the level; the edge is then made one pixel wide, which multisampling smooths.
float cutoutAlpha(float alpha, float cutoff, vec2 uv, vec2 size)
{
    vec2 dx = dFdx(uv * size);
    vec2 dy = dFdy(uv * size);
    float lod = max(0.0, 0.5 * log2(max(dot(dx, dx), dot(dy, dy))));
    alpha *= 1.0 + lod * 0.25;
    if (!uAlphaToCoverage) return alpha >= cutoff ? 1.0 : -1.0;
    float a = (alpha - cutoff) / max(fwidth(alpha), 0.0001) + 0.5;
    return a > 0.0 ? min(a, 1.0) : -1.0;
}

// Cheap per-pixel noise in 0..1 (interleaved gradient noise).
float pixelNoise(vec2 pixel)
{
    return fract(52.9829189 * fract(dot(pixel, vec2(0.06711056, 0.00583715))));
}

// A little noise against banding in smooth gradients, about half a step of 8-bit colour.
float dither(vec2 pixel)
{
    return (pixelNoise(pixel) - 0.5) / 255.0;
}
