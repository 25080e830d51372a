uniform vec4 _Color;
uniform float _EmissiveIntensity;

void main()
{
    vec3 n = normalize(surfaceNormal);
    float edge = edgeOf(n);
    float strength = max(_EmissiveIntensity, 0.0);

    float lines = abs(fract(height * 90.0) - 0.5) * 0.05;
    float sweep = max(1.0 - abs(fract(height * 0.3 + grading.w * 0.12) - 0.5) * 50.0, 0.0);
    float lit = max(dot(n, keyLight), 0.0);
    float glow = edge * edge * (0.5 + edge * 0.75) + lit * lit * 0.085 + lines + sweep * sweep * 0.12;

    vec3 color = _Color.rgb * paint * (glow + emission) + _Color.rgb * _Color.rgb * 0.05;
    color += sharpen(dot(n, keyHalfway), 45.0) * 0.07 + sharpen(edge, 7.0) * 0.22;
    emit(color * strength, 0.8 * min(strength, 1.0));
}
