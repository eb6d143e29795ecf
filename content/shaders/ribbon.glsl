// A trail in its vertices' colours, which fades out towards both sides.
#pragma blend alpha
#pragma two_sided
#pragma queue 2800

#ifdef VERTEX
#include "vertex.inc"
#include "haze.inc"
out vec4 shade;
out float across;

void main() {
    vec3 view = toView(vec4(position, 1.0) * toWorld());
    gl_Position = toBentScreen(view);
    shade = vec4(color.rgb, 1.0) * color.a * (1.0 - hazeAt(view));
    across = uv.y;
}
#else
in vec4 shade;
in float across;
out vec4 pixel;

void main() { pixel = shade * min(6.0 * across * (1.0 - across), 1.0); }
#endif
