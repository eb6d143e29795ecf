// Unlit and see-through. Like real mist it is thin from close by, and as dense as its alpha says from afar.
#pragma blend alpha
#pragma queue 2550

#ifdef VERTEX
#include "vertex.inc"
#include "haze.inc"
out vec4 shade;

void main() {
    vec3 view = toView(vec4(position, 1.0) * toWorld());
    gl_Position = toBentScreen(view);
    shade = vec4(color.rgb, 1.0) * color.a * smoothstep(0.0, 28.0, view.z) * (1.0 - hazeAt(view));
}
#else
in vec4 shade;
out vec4 pixel;

void main() { pixel = shade; }
#endif
