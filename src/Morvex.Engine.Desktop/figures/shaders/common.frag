#version 330

// The head of every figure's fragment shader. Colours are in display space, and come out premultiplied.

noperspective in vec3 surfaceNormal;
noperspective in vec3 paint;
noperspective in vec4 surface;

#define gloss surface.x
#define emission surface.y
#define mottle surface.z
#define height surface.w

uniform vec4 flash;
uniform vec4 grading; // height at which the figure is gone, 1 / length of that fade, greyscale, real time

out vec4 result;

const vec3 keyLight = vec3(-0.395, 0.543, 0.741);
const vec3 keyHalfway = vec3(-0.212, 0.291, 0.933);

// Close to pow(x, exponent), at a fraction of its cost on a software renderer.
float sharpen(float x, float exponent)
{
    float falloff = max(1.0 - (1.0 - x) * exponent * 0.22, 0.0);
    falloff *= falloff;
    return falloff * falloff;
}

// From 0 where the surface faces the viewer to 1 on its outline.
float edgeOf(vec3 n)
{
    return 1.0 - clamp(n.z, 0.0, 1.0);
}

void emit(vec3 color, float alpha)
{
    color = mix(color, vec3(dot(color, vec3(0.3, 0.59, 0.11))), grading.z) + flash.rgb * (flash.a * alpha);
    result = vec4(color, alpha) * clamp((height - grading.x) * grading.y, 0.0, 1.0);
}
