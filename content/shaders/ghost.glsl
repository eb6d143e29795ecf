// A pulsing, see-through likeness, for what is not built yet.
#pragma blend alpha
#pragma depth write

#ifdef VERTEX
#include "vertex.inc"
#include "wave.inc"
uniform vec4 _Ghost = vec4(0.6, 0.88, 1.0, 0.8);
out vec4 shade;

void main() {
    mat3x4 place = toWorld();
    gl_Position = toBentScreen(toView(vec4(position, 1.0) * place));
    vec3 likeness = mix(color.rgb, _Ghost.rgb, 0.78) * (0.9 + 0.2 * normalize(vec4(normal, 0.0) * place).y);
    shade = vec4(likeness, 1.0) * _Ghost.a * (0.8 + 0.3 * wave(_Seconds * 0.6));
}
#else
in vec4 shade;
out vec4 pixel;

void main() { pixel = shade; }
#endif
