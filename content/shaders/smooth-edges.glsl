// Takes the stairs out of edges by blending along them. A software rasteriser pays for every tap in every pixel, whatever
// the branches say, so there are only three.
#include "image.inc"

#ifdef FRAGMENT
// In pixels. Under the faint contrast the reach shrinks, so that patterns on a surface stay crisp.
const float reach = 0.7;
const float faintContrast = 0.04;

vec3 tap(vec2 pixels) { return textureLod(_MainTex, place + pixels * _Texel.xy, 0.0).rgb; }

void main() {
    // Pixels are shaded in blocks of two by two. Each looks at its outer corner, so that the differences within the
    // block give the slope over four by four.
    float brightness = dot(tap(fract(gl_FragCoord.xy * 0.5) * 2.0 - 1.0), vec3(0.45, 0.45, 0.1));
    vec2 along = vec2(dFdy(brightness), -dFdx(brightness));
    along *= reach * inversesqrt(dot(along, along) + faintContrast * faintContrast);
    pixel = vec4(0.5 * (tap(along) + tap(-along)), 1.0);
}
#endif
