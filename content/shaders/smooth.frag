// Smooths the steps along edges of the single-sampled scene picture. Four bilinear taps between the pixel's
// diagonal neighbours give the brightness slope; the picture is then averaged along the edge,
// two taps near and two further out, and the further average is kept unless it brings in a brightness the
// neighbourhood does not have, which would blur texture detail rather than an edge. Flat areas keep their pixel.
uniform sampler2D uScene;
uniform vec2 uTexel;  // one pixel of the scene picture in texture coordinates
uniform vec4 uRect;   // the camera's rectangle in texture coordinates, half a pixel in: taps stay inside it

out vec4 fragColor;

const float SpanMost = 4.0;
const float ReduceShare = 1.0 / 8.0;
const float ReduceLeast = 1.0 / 128.0;
// Below this spread of brightness round a pixel it is left as it is: gradients and soft texture.
const float FlatSpread = 1.0 / 16.0;

float brightness(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

vec3 tap(vec2 uv) { return texture(uScene, clamp(uv, uRect.xy, uRect.zw)).rgb; }

void main()
{
    vec2 uv = gl_FragCoord.xy * uTexel;
    vec3 middle = tap(uv);
    float nw = brightness(tap(uv + vec2(-0.5, 0.5) * uTexel));
    float ne = brightness(tap(uv + vec2(0.5, 0.5) * uTexel));
    float sw = brightness(tap(uv + vec2(-0.5, -0.5) * uTexel));
    float se = brightness(tap(uv + vec2(0.5, -0.5) * uTexel));
    float m = brightness(middle);
    float least = min(m, min(min(nw, ne), min(sw, se)));
    float most = max(m, max(max(nw, ne), max(sw, se)));

    // The brightness slope turned a quarter: the way the edge runs.
    vec2 edge = vec2((nw + ne) - (sw + se), (nw + sw) - (ne + se));
    float reduce = max((nw + ne + sw + se) * 0.25 * ReduceShare, ReduceLeast);
    float scale = 1.0 / (min(abs(edge.x), abs(edge.y)) + reduce);
    vec2 along = clamp(edge * scale, vec2(-SpanMost), vec2(SpanMost)) * uTexel;

    vec3 near = 0.5 * (tap(uv + along * (1.0 / 3.0 - 0.5)) +
        tap(uv + along * (2.0 / 3.0 - 0.5)));
    vec3 far = near * 0.5 + 0.25 * (tap(uv - along * 0.5) + tap(uv + along * 0.5));
    float b = brightness(far);
    vec3 smoothed = b < least || b > most ? near : far;
    fragColor = vec4(most - least < max(FlatSpread, most * 0.125) ? middle : smoothed, 1.0);
}
