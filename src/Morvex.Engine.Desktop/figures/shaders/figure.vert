#version 330

// Positions and normals arrive posed, in screen pixels with z towards the viewer.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 albedo;
layout(location = 3) in vec4 finish; // gloss, emission, mottle, height at rest

uniform vec4 clipScale;
uniform vec4 clipOffset;

noperspective out vec3 surfaceNormal;
noperspective out vec3 paint;
noperspective out vec4 surface;

void main()
{
    surfaceNormal = normalize(normal);
    paint = albedo.rgb;
    surface = finish;
    gl_Position = vec4(position * clipScale.xyz + clipOffset.xyz, 1.0);
}
