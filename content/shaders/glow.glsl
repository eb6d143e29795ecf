// Unlit, and only half as hazy as its surroundings.
#ifdef VERTEX
#include "vertex.inc"
#include "haze.inc"
uniform vec4 _Color = vec4(1.0);
out vec3 glow;

void main() {
    vec3 view = toView(vec4(position, 1.0) * toWorld());
    gl_Position = toBentScreen(view);
    glow = mix(color.rgb * tint.rgb * _Color.rgb, _Horizon, hazeAt(view) * 0.5);
}
#else
in vec3 glow;
out vec4 pixel;

void main() { pixel = vec4(glow, 1.0); }
#endif
