// Unlit, and turning about its upright axis in an oval twice as long as it is wide.
#ifdef VERTEX
#include "vertex.inc"
#include "haze.inc"
out vec3 glow;

void main() {
    float c = cos(_Seconds * 3.0), s = sin(_Seconds * 3.0);
    vec3 turned = vec3(c * position.x - s * position.z * 0.5, position.y, s * position.x * 2.0 + c * position.z);
    vec3 view = toView(vec4(turned, 1.0) * toWorld());
    gl_Position = toBentScreen(view);
    glow = mix(color.rgb, _Horizon, hazeAt(view) * 0.5);
}
#else
in vec3 glow;
out vec4 pixel;

void main() { pixel = vec4(glow, 1.0); }
#endif
