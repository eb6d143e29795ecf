// Stretches a texture over the whole target. An image effect's shader starts like this one.
#ifdef VERTEX
#include "vertex.inc"
out vec2 place;

void main() {
    gl_Position = vec4(position, 1.0);
    place = uv;
}
#else
uniform sampler2D _MainTex;
in vec2 place;
out vec4 pixel;

void main() { pixel = texture(_MainTex, place); }
#endif
