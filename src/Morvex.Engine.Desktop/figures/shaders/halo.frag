uniform vec4 _Color;
uniform vec4 _GlowColor;
uniform float _EmissiveIntensity;

void main()
{
    float facing = normalize(surfaceNormal).z;
    float core = smoothstep(0.6, 0.92, facing);
    float haze = smoothstep(0.0, 0.95, facing);
    float strength = paint.r * clamp(_EmissiveIntensity, 0.0, 1.0);
    emit(_Color.rgb * _Color.rgb * _GlowColor.rgb * (haze * 0.5 * (1.0 - core * 0.86) * strength), core * 0.62 * strength);
}
