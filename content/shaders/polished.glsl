// Clay that mirrors its surroundings, while a GenerateReflectionCubemap gives it them.
#pragma extra _Cube
#include "sunlit.inc"

#ifdef VERTEX
out vec3 mirrored;

void main() {
    mat3x4 place = toWorld();
    vec3 world = vec4(position, 1.0) * place;
    vec3 facing = normalize(vec4(normal, 0.0) * place);
    shine(world, facing, dot(facing, _ToSun), 0.16);
    mirrored = reflect(toView(world) * mat3(_WorldToView), facing);
}
#else
uniform samplerCube _Cube;
uniform float _Polish = 0.5;
in vec3 mirrored;

void main() {
    pixel = vec4(sunlit(), 1.0);
#ifdef EXTRA
    pixel.rgb = mix(pixel.rgb, texture(_Cube, mirrored).rgb, _Polish);
#endif
}
#endif
