// The pitch's painted lines: the shared surface, widened where thinner on screen than a pixel and a half.
#define WIDE_LINE
#include "mesh.vert"
