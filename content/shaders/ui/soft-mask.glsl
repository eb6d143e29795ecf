// A widget, faded by the alpha of a picture that is stretched over a soft mask's clip area.
#pragma blend alpha
#pragma two_sided
#ifdef VERTEX
#include "vertex.inc"
uniform mat4 _CanvasToClipArea;
// xy: the offset, zw: the scale that bring the clip area to the range from 0 to 1.
uniform vec4 _SoftAlphaClipRange;
out vec4 shade;
out vec2 place;
out vec2 maskPlace;

void main() {
    gl_Position = _Projection * vec4(toView(vec4(position, 1.0) * toWorld()), 1.0);
    shade = color * tint;
    shade.rgb *= shade.a;
    place = uv;
    maskPlace = (_CanvasToClipArea * vec4(position, 1.0)).xy * _SoftAlphaClipRange.zw + _SoftAlphaClipRange.xy;
}
#else
uniform sampler2D _MainTex;
uniform sampler2D _SoftAlphaMask;
uniform float _SoftAlphaCutOff;
in vec4 shade;
in vec2 place;
in vec2 maskPlace;
out vec4 pixel;

void main() {
    float mask = texture(_SoftAlphaMask, maskPlace).a;
    bool isShown = maskPlace == clamp(maskPlace, 0.0, 1.0) && mask >= _SoftAlphaCutOff;
    pixel = texture(_MainTex, place) * shade * (isShown ? mask : 0.0);
}
#endif
