// Clay that floats: it rises and sinks in one piece, as far behind its neighbours as its alpha says.
#pragma two_sided
#include "sunlit.inc"
#include "wave.inc"

#ifdef VERTEX
void main() {
    mat3x4 place = toWorld();
    vec3 facing = normalize(vec4(normal, 0.0) * place);
    vec3 lift = vec3(0.0, 2.2 * (wave(_Seconds * 0.24 + color.a) - 0.5), 0.0);
    shine(vec4(position, 1.0) * place + lift, facing, dot(facing, _ToSun), 0.16);
}
#else
void main() { pixel = vec4(sunlit(), 1.0); }
#endif
