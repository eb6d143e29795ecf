// The mean of four taps at the corners of a square.
#include "image.inc"

#ifdef FRAGMENT
uniform float _TapOffset = 1.0;

void main() {
    vec3 tap = vec3(_Texel.xy, -_Texel.y) * _TapOffset;
    pixel = 0.25 * (texture(_MainTex, place + tap.xy) + texture(_MainTex, place - tap.xy)
        + texture(_MainTex, place + tap.xz) + texture(_MainTex, place - tap.xz));
}
#endif
