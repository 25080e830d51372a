uniform vec4 _Color;
uniform float _EmissiveIntensity;

void main()
{
    vec3 n = normalize(surfaceNormal);
    float edge = edgeOf(n);
    float strength = max(_EmissiveIntensity, 0.0) * smoothstep(-0.12, 0.2, n.z);

    float lines = abs(fract(height * 90.0) - 0.5) * 0.045;
    float sweep = max(1.0 - abs(fract(height * 0.3 + grading.w * 0.12) - 0.5) * 50.0, 0.0);
    float lit = max(dot(n, keyLight), 0.0);
    float glow = edge * (0.16 + emission * 0.6 + edge * 1.05) + lit * lit * (0.035 + emission * 0.42) + lines + sweep * sweep * 0.12;

    vec3 color = _Color.rgb * paint * glow  + sharpen(edge, 5.0) * 0.08;
    emit(color * strength, (0.08 + emission * 0.6 + edge * edge * 0.3) * min(strength, 1.0));
}
