#pragma queue 2500
#pragma depth test
#pragma two_sided
#include "heavens.inc"

#ifdef VERTEX
void main() { shade = vec4(skyTowards(position), 1.0); }
#endif
