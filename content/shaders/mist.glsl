// Unlit, as see-through as its colour's alpha says, and gone in the haze.
#pragma blend alpha
#pragma queue 2550

#ifdef VERTEX
#include "vertex.inc"
#include "haze.inc"
out vec4 shade;

void main() {
    vec3 view = toView(vec4(position, 1.0) * toWorld());
    gl_Position = toBentScreen(view);
    shade = vec4(color.rgb, 1.0) * color.a * (1.0 - hazeAt(view));
}
#else
in vec4 shade;
out vec4 pixel;

void main() { pixel = shade; }
#endif
