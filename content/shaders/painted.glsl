// Clay with a picture laid on it from above. Where the picture is clear, the clay's own colour shows.
#include "sunlit.inc"

#ifdef VERTEX
// The picture's corner and size, in the x and z of the mesh.
uniform vec4 _Area = vec4(-0.5, -0.5, 1.0, 1.0);
out vec2 spot;
out vec3 veil;

void main() {
    mat3x4 place = toWorld();
    vec3 facing = normalize(vec4(normal, 0.0) * place);
    veil = _Horizon * shine(vec4(position, 1.0) * place, facing, dot(facing, _ToSun), 0.0);
    spot = (position.xz - _Area.xy) / _Area.zw;
}
#else
uniform sampler2D _MainTex;
in vec2 spot;
in vec3 veil;

void main() {
    vec4 paint = texture(_MainTex, spot);
    pixel = vec4(mix(veil, sunlit(), paint.rgb + (1.0 - paint.a)), 1.0);
}
#endif
