// Glass: shows what is behind it, pushed aside where its surface slants. It needs a Refraction component.
#pragma queue 2700
#pragma tag RenderType Transparent

#ifdef VERTEX
#include "vertex.inc"
uniform vec4 _Color = vec4(1.0);
// How far a surface that is seen edge on pushes the picture, in metres.
uniform float _Distortion = 0.3;
out vec3 behind;
out vec4 shade;

void main() {
    mat3x4 place = toWorld();
    vec3 view = toView(vec4(position, 1.0) * place);
    vec3 facing = mat3(_WorldToView) * normalize(vec4(normal, 0.0) * place);
    gl_Position = toBentScreen(view);
    behind = toBentScreen(view - vec3(facing.xy * _Distortion, 0.0)).xyw;
    shade = color * tint * _Color;
}
#else
uniform sampler2D _GrabTexture;
in vec3 behind;
in vec4 shade;
out vec4 pixel;

void main() { pixel = vec4(texture(_GrabTexture, behind.xy / behind.z * 0.5 + 0.5).rgb * shade.rgb, 1.0); }
#endif
