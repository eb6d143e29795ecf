// Swells per vertex, and has drifting glints per pixel. It mirrors the scene while a ReflectionFx gives it that.
#pragma level 200
#pragma extra _ReflectionTex
#include "sunlit.inc"
#include "wave.inc"

#ifdef VERTEX
uniform float _Swell = 0.05;
uniform float _Glint = 0.3;
// The two places in the pattern that drift against each other.
out vec4 drift;
out float glint;
#ifdef EXTRA
uniform float _Mirror = 0.6;
// The place on the screen, and how strongly the mirror shows there: most where it is seen at a slant, and not on foam.
out vec4 mirror;
#endif

void main() {
    vec3 world = vec4(position, 1.0) * toWorld();
    vec2 place = (world - _Shift).xz;
    world.y -= _Swell * (wave(place.x * 0.11 + _Seconds * 0.23) + wave(place.y * 0.14 - _Seconds * 0.31)) * 0.5;
    glint = _Glint * (1.0 - shine(world, vec3(0.0, 1.0, 0.0), _ToSun.y, 0.0));
    drift = place.xyyx * vec4(0.19, 0.23, 0.41, 0.13) + _Seconds * vec4(0.05, 0.13, -0.17, -0.09);
#ifdef EXTRA
    float steepness = abs(dot(_WorldToView[1].xyz, normalize(toView(world))));
    float clearness = (1.0 - color.r) * (1.0 - hazeAt(toView(world)));
    mirror = vec4(gl_Position.xyw, _Mirror * (1.0 - 0.6 * steepness) * clearness);
#endif
}
#else
in vec4 drift;
in float glint;
#ifdef EXTRA
uniform sampler2D _ReflectionTex;
in vec4 mirror;
#endif

void main() {
    pixel = vec4(sunlit(), 1.0);
#ifdef EXTRA
    vec2 ripple = (vec2(wave(drift.y * 3.0), wave(drift.z * 2.0)) - 0.5) * 0.25;
    vec3 mirrored = texture(_ReflectionTex, (mirror.xy + ripple) / mirror.z * 0.5 + 0.5).rgb;
    pixel.rgb = mix(pixel.rgb, mirrored * (0.6 + 0.4 * pixel.rgb), mirror.w);
#endif
#ifndef SIMPLE
    float crest = wave(drift.x + wave(drift.y) * 0.45) * 0.4 + wave(drift.z + wave(drift.w) * 0.7) * 0.6;
    pixel.rgb += glint * (crest * 0.22 - 0.1 + smoothstep(0.88, 0.95, crest));
#endif
}
#endif
