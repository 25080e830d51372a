uniform vec4 _Color;
uniform vec4 _EmissionColor;
uniform float _MainBgt;
uniform float _Dissolve;

#ifdef GLOWING
// The part's ghostly glow, drawn in the same pass: its colour, and its light all over and at the rim.
uniform vec4 glowColor;
uniform vec2 glowLight;
#endif

void main()
{
    vec3 n = normalize(surfaceNormal);
    vec3 albedo = paint * _Color.rgb;
    float edge = edgeOf(n);

    vec3 color = albedo * mix(vec3(0.50, 0.53, 0.70), vec3(1.05, 1.01, 0.96), smoothstep(-0.3, 0.8, dot(n, keyLight)));
    color += gloss * 0.55 * sharpen(dot(n, keyHalfway), mix(12.0, 70.0, gloss));
    color += vec3(0.2, 0.7, 1.0) * (0.4 * edge * edge * edge * sqrt(edge));
    color = mix(color, paint * _EmissionColor.rgb * 1.15, emission) * _MainBgt;

#ifdef DISSOLVING
    float remaining = mottle - _Dissolve * 1.1 + 0.1;
    if (remaining < 0.0)
        discard;
    color = mix(_EmissionColor.rgb + 0.4, color, smoothstep(0.0, 0.1, remaining));
#endif

    emit(color, 1.0);

#ifdef GLOWING
    // As the glow would be if it were drawn over the surface afterwards.
    vec4 surfaceResult = result;
    vec3 glow = paint * glowColor.rgb * (glowColor.a * max(glowLight.x + glowLight.y * edge * edge, 0.0));
    emit(glow, min(max(glow.r, max(glow.g, glow.b)), 1.0) * 0.7);
    result += surfaceResult * (1.0 - result.a);
#endif
}
