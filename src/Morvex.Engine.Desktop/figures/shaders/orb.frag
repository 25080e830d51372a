uniform vec4 _MainColor;
uniform vec4 _GlowColor;
uniform float _GlowPower;
uniform float _Albedo;
uniform float _Emission;

void main()
{
    vec3 n = normalize(surfaceNormal);
    float edge = edgeOf(n);
    float lit = smoothstep(-0.4, 1.0, dot(n, keyLight));

    // Light comes from deep inside, brightest in the middle, and is lit from outside only as much as "_Albedo" says.
    vec3 inner = _MainColor.rgb * paint * (_Emission * (0.78 - 0.34 * edge * edge) + _Albedo * 6.0 * lit);
    vec3 rim = _GlowColor.rgb * (_GlowPower * 0.16 * edge * edge * (0.6 + 0.4 * lit));
    float alpha = _MainColor.a * (0.82 + 0.18 * edge);
    emit((inner + rim) * _MainColor.a, alpha);
}
