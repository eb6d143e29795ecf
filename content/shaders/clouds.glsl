#pragma blend alpha
#pragma queue 2501
#pragma two_sided
#include "heavens.inc"

#ifdef VERTEX
uniform vec4 _Clouds;

void main() {
    float turn = _Seconds * 0.004;
    vec3 direction = position;
    direction.xz = mat2(cos(turn), sin(turn), -sin(turn), cos(turn)) * position.xz;
    // Clouds fade by taking on the sky's colour, because see-through puffs would show where they overlap.
    float clearness = _Clouds.a * min(0.62 + 0.24 * uv.y + direction.y * 0.5, 1.0);
    shade = vec4(mix(skyTowards(direction), _Clouds.rgb, clearness), 1.0) * color.a;
}
#endif
