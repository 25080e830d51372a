uniform vec4 _Color;
uniform float _Brightness;

// From a point to the nearest edge of a honeycomb of cells one unit across: 0 on an edge, 0.5 in a middle.
float toCellEdge(vec2 p)
{
    const vec2 s = vec2(1.0, 1.7320508);
    vec4 centres = floor(vec4(p, p - vec2(0.5, 1.0)) / s.xyxy) + 0.5;
    vec4 offsets = vec4(p - centres.xy * s, p - (centres.zw + 0.5) * s);
    vec2 q = abs(dot(offsets.xy, offsets.xy) < dot(offsets.zw, offsets.zw) ? offsets.xy : offsets.zw);
    return 0.5 - max(dot(q, s * 0.5), q.x);
}

void main()
{
    vec3 n = normalize(surfaceNormal);
    float edge = edgeOf(n);

    // Cells laid over the sphere as it faces the viewer, crowding towards its rim; a ripple runs up through them.
    vec2 across = n.xy / (n.z + 0.55) * 2.6;
    float lines = 1.0 - smoothstep(0.02, 0.07, toCellEdge(across));
    float ripple = max(1.0 - abs(fract(n.y * 0.5 + 0.5 - grading.w * 0.3) - 0.5) * 5.0, 0.0);
    float strength = (edge * edge * edge * 1.1 + lines * (0.22 + ripple * 0.5) + ripple * 0.06 + 0.04) * max(_Brightness, 0.0) * 0.55;
    vec3 color = _Color.rgb * paint * strength;
    emit(color, min(strength * 0.75, 1.0) * _Color.a);
}
