uniform vec4 _GlowColor;
uniform float _EmissiveIntensity;

// Drawn on an inflated copy of a shell: nothing on its outline, and brighter towards the shell inside it.
void main()
{
    float facing = max(normalize(surfaceNormal).z, 0.0);
    float glow = min(facing * facing * 1.3, 0.55);
    emit(_GlowColor.rgb * (_GlowColor.a * glow * max(_EmissiveIntensity, 0.0)), 0.0);
}
