uniform vec4 _Color;
uniform vec4 _SickColor;
uniform vec4 _EmissionColor;
uniform float _Sickness;

void main()
{
    vec3 n = normalize(surfaceNormal);
    float edge = edgeOf(n);
    float light = smoothstep(-0.45, 0.95, dot(n, keyLight));

    // Sickness drains the colour everywhere, and spreads in blotches with an inflamed border.
    float brightness = dot(paint, vec3(0.4, 0.4, 0.2));
    float spread = _Sickness * 0.78 - mottle - 0.06;
    float blotch = smoothstep(0.0, 0.14, spread);
    vec3 albedo = mix(paint, brightness * vec3(0.95, 0.9, 0.72), _Sickness * 0.5);
    albedo = mix(albedo, _SickColor.rgb * (0.45 + brightness), blotch * 0.84);
    albedo += vec3(0.5, 0.2, -0.1) * (blotch * (1.0 - blotch));
    albedo *= _Color.rgb;

    // Light that has passed through flesh comes back deeper in colour, so shadows are saturated instead of grey.
    vec3 color = mix(albedo * (albedo * 0.42 + vec3(0.1, 0.1, 0.2)), albedo * 1.08, light);
    color += (albedo * 0.5 + vec3(0.04, 0.16, 0.24)) * (edge * edge * edge);
    color += gloss * (1.0 - blotch * 0.7) * 0.6 * sharpen(dot(n, keyHalfway), 60.0);
    color = mix(color, albedo * 1.2, emission) + _EmissionColor.rgb * (0.4 + edge);

    emit(color, 1.0);
}
