#version 330 core
// A flat disc of radius 1 across x and z, scaled and placed on the ground.
layout(location = 0) in vec3 aPosition;

uniform mat4 uModel;
uniform mat4 uViewProjection;

out vec2 vLocal;

void main()
{
    vLocal = aPosition.xz;
    gl_Position = uViewProjection * (uModel * vec4(aPosition, 1.0));
}
