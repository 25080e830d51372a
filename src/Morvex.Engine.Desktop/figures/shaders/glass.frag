uniform float _Alpha;
uniform float _RainbowInten;
uniform vec4 _RainbowTex[6];

// The ramp's colour at a point along it, from 0 to 1.
vec4 ramp(float at)
{
    float along = clamp(at, 0.0, 1.0) * 5.0;
    int index = int(min(along, 4.0));
    return mix(_RainbowTex[index], _RainbowTex[index + 1], along - float(index));
}

void main()
{
    vec3 n = normalize(surfaceNormal);
    float edge = edgeOf(n);
    float fresnel = edge * edge;

    // A film in the colours of the ramp where the surface turns away, swirling slowly with the angle round its middle.
    float swirl = fract(edge * 1.6 + atan(n.y, n.x) * 0.08 + grading.w * 0.03);
    vec4 film = ramp(abs(swirl * 2.0 - 1.0));
    float filmStrength = film.a * _RainbowInten * smoothstep(0.25, 0.8, edge) * (1.0 - smoothstep(0.9, 1.0, edge));

    float highlight = sharpen(dot(n, keyHalfway), 48.0);
    float window = sharpen(dot(n, normalize(vec3(0.5, -0.45, 0.74))), 14.0) * 0.22;
    vec3 color = vec3(0.82, 0.93, 1.0) * (fresnel * 0.85) + film.rgb * filmStrength * 0.75 + vec3(highlight * 1.1 + window);
    float alpha = min(fresnel * 0.6 + highlight * 0.9 + window + filmStrength * 0.35, 1.0);
    emit(color * _Alpha, alpha * _Alpha);
}
