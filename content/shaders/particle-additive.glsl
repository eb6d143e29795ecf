#pragma blend add
#pragma two_sided
#define IN_WORLD
#include "picture.inc"
