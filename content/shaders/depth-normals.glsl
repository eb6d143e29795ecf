// What a camera's depth texture holds: the normal in view space, and the distance ahead.
#pragma two_sided

#ifdef VERTEX
#include "vertex.inc"
out vec4 surface;

void main() {
    mat3x4 place = toWorld();
    vec3 view = toView(vec4(position, 1.0) * place);
    gl_Position = toBentScreen(view);
    surface = vec4(mat3(_WorldToView) * normalize(vec4(normal, 0.0) * place), view.z);
}
#else
in vec4 surface;
out vec4 pixel;

void main() { pixel = surface; }
#endif
