#include "image.inc"

#ifdef FRAGMENT
void main() { pixel = texture(_MainTex, place); }
#endif
