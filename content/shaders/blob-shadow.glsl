// The texture coordinates run from -1 to 1 across a projector's shadow.
#pragma blend alpha
#pragma two_sided
#pragma queue 2600

#ifdef VERTEX
#include "vertex.inc"
#include "haze.inc"
out vec4 shade;
out vec2 place;

void main() {
    vec3 view = toView(position);
    gl_Position = toBentScreen(view);
    shade = vec4(color.rgb, 1.0) * color.a * (1.0 - hazeAt(view));
    place = uv;
}
#else
in vec4 shade;
in vec2 place;
out vec4 pixel;

void main() {
    float inside = max(1.0 - dot(place, place), 0.0);
    pixel = shade * (inside * inside * (3.0 - 2.0 * inside));
}
#endif
