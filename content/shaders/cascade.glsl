// Falling water: streaks of foam run down it, each as far behind the others as its alpha says.
#pragma two_sided
#include "wave.inc"

#ifdef VERTEX
#include "vertex.inc"
#include "haze.inc"
out vec3 water;
out float flow;

void main() {
    vec3 view = toView(vec4(position, 1.0) * toWorld());
    gl_Position = toBentScreen(view);
    water = mix(color.rgb, _Horizon, hazeAt(view));
    flow = position.y * 0.3 + _Seconds * 1.3 + color.a * 3.0;
}
#else
in vec3 water;
in float flow;
out vec4 pixel;

void main() { pixel = vec4(mix(water, vec3(1.0), smoothstep(0.55, 1.0, wave(flow)) * 0.7), 1.0); }
#endif
