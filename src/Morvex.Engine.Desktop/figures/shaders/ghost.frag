uniform vec4 _Color;
uniform float _EmissiveIntensity;
uniform float _ReflectionGlow;

void main()
{
    float edge = edgeOf(normalize(surfaceNormal));
    vec3 color = paint * _Color.rgb * (_Color.a * max(_EmissiveIntensity + _ReflectionGlow * edge * edge, 0.0));
    emit(color, min(max(color.r, max(color.g, color.b)), 1.0) * 0.7);
}
