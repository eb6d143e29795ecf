// Far silhouettes that stay on the horizon however the world bends; their alpha is how much they stand out of the sky.
#pragma queue 2502
#pragma blend alpha
#pragma two_sided
#include "heavens.inc"

#ifdef VERTEX
void main() { shade = vec4(mix(skyTowards(normalize(position)), color.rgb, color.a), 1.0); }
#endif
