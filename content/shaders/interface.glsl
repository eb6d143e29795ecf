#pragma blend alpha
#pragma two_sided
#include "picture.inc"
