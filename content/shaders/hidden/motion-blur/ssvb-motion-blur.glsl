// Smears each pixel along its velocity.
#include "image.inc"

#ifdef FRAGMENT
uniform sampler2D _VelocityBuffer;
uniform float VelocityScale;
uniform float MaxVelocity;
uniform int NumberOfSamples;

void main() {
    vec2 pixels = texture(_VelocityBuffer, place).xy * _Texel.zw * VelocityScale;
    vec2 smear = pixels * min(MaxVelocity / max(length(pixels), 0.001), 1.0) * _Texel.xy;
    int samples = max(NumberOfSamples, 1);
    pixel = vec4(0.0);
    for (int i = 0; i < samples; i++)
        pixel += texture(_MainTex, place + smear * ((i + 0.5) / samples - 0.5));
    pixel /= samples;
}
#endif
