// How far each pixel has moved since the last frame, in shares of the screen, and how deep in the view it lies.
#pragma two_sided

#ifdef VERTEX
#include "vertex.inc"
uniform mat4 ModelViewProjection;
uniform mat4 _Previous_MV;
out vec3 now;
out vec3 before;

void main() {
    gl_Position = toBentScreen(toView(vec4(position, 1.0) * toWorld()));
    now = (ModelViewProjection * vec4(position, 1.0)).xyw;
    before = (_Previous_MV * vec4(position, 1.0)).xyw;
}
#else
uniform float CameraFarClip = 1.0;
in vec3 now;
in vec3 before;
out vec4 pixel;

void main() {
    // What was behind the camera, or has been given no matrices, counts as still.
    vec2 moved = min(now.z, before.z) > 0.001 ? now.xy / now.z - before.xy / before.z : vec2(0.0);
    pixel = vec4(moved * 0.5, now.z / CameraFarClip, 1.0);
}
#endif
