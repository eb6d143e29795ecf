// Leaves let light through from behind, and sway by as much as their alpha is below 1.
#pragma two_sided
#pragma level 200
#include "sunlit.inc"
#include "wave.inc"

#ifdef VERTEX
uniform float _Sway = 0.2;

void main() {
    mat3x4 place = toWorld();
    vec3 world = vec4(position, 1.0) * place;
    vec3 facing = normalize(vec4(normal, 0.0) * place);
#ifndef SIMPLE
    float gust = _Seconds * 0.3 + dot(world - _Shift, vec3(0.06, 0.03, 0.045));
    world += (vec3(2.0, 0.0, 0.8) * (wave(gust) - 0.5) + vec3(0.0, 0.9, 0.6) * (wave(gust * 1.7) - 0.5))
        * _Sway * (1.0 - color.a);
#endif
    float towardsSun = dot(facing, _ToSun);
    shine(world, facing * sign(towardsSun), max(towardsSun, -0.7 * towardsSun), 0.0);
}
#else
void main() { pixel = vec4(sunlit(), 1.0); }
#endif
