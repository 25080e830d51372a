#version 330

// For a face of a cube texture: positions and normals arrive posed in the face's view, whose camera looks along -z.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 albedo;
layout(location = 3) in vec4 finish; // gloss, emission, mottle, height at rest

uniform mat4 projection;

noperspective out vec3 surfaceNormal;
noperspective out vec3 paint;
noperspective out vec4 surface;

void main()
{
    surfaceNormal = normalize(normal);
    paint = albedo.rgb;
    surface = finish;
    gl_Position = projection * vec4(position, 1.0);
}
