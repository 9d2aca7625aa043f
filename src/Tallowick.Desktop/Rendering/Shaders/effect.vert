#version 330 core
// Effect quads already placed in the world; the shape's whole part picks the form, its fraction is a seed.
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor; // straight alpha
layout(location = 3) in float aShape;

uniform mat4 uViewProjection;

out vec2 vUv;
out vec4 vColor;
flat out int vShape;
flat out float vSeed;

void main()
{
    vUv = aUv;
    vColor = aColor;
    vShape = int(floor(aShape));
    vSeed = fract(aShape);
    gl_Position = uViewProjection * vec4(aPosition, 1.0);
}
