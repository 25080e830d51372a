uniform vec4 _Color;
uniform float _Reflectivity;
uniform samplerCube _Cube;
uniform float hasCube;

// What a surface mirrors without a cube texture: a dim floor, a bright sky.
vec3 sky(vec3 direction)
{
    return mix(vec3(0.13, 0.14, 0.19), vec3(0.82, 0.88, 1.0), smoothstep(-0.4, 0.6, direction.y));
}

void main()
{
    vec3 n = normalize(surfaceNormal);
    vec3 albedo = paint * _Color.rgb;
    float edge = edgeOf(n);

    // The viewer looks along -z; what the surface mirrors lies along the reflected ray, in the cube's own axes.
    vec3 ray = reflect(vec3(0.0, 0.0, -1.0), n);
    vec3 mirrored = hasCube > 0.5 ? texture(_Cube, ray).rgb : sky(ray);

    vec3 lit = albedo * mix(vec3(0.32, 0.34, 0.44), vec3(1.0, 0.98, 0.95), smoothstep(-0.3, 0.8, dot(n, keyLight)));
    float mirror = mix(_Reflectivity, 1.0, edge * edge * 0.6);
    vec3 color = mix(lit, mirrored * mix(vec3(1.0), albedo, 0.3), mirror);
    color += (0.35 + gloss * 0.5) * sharpen(dot(n, keyHalfway), mix(20.0, 80.0, gloss));
    emit(color, 1.0);
}
