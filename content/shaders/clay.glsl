#include "sunlit.inc"

#ifdef VERTEX
void main() {
    mat3x4 place = toWorld();
    vec3 facing = normalize(vec4(normal, 0.0) * place);
    shine(vec4(position, 1.0) * place, facing, dot(facing, _ToSun), 0.16);
}
#else
void main() { pixel = vec4(sunlit(), 1.0); }
#endif
