// The pitch's painted lines: lit, with edges softened over a pixel and faded where the line was widened.
#define WIDE_LINE
#include "lit.frag"
