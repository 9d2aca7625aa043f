#version 330 core
// Interface quads in window pixels with the origin at the bottom-left, which is also OpenGL's.
layout(location = 0) in vec2 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor; // straight alpha
layout(location = 3) in float aSlot;

uniform vec2 uScreen;

out vec2 vUv;
out vec4 vColor;
flat out int vSlot;

void main()
{
    vUv = aUv;
    vColor = vec4(aColor.rgb * aColor.a, aColor.a);
    vSlot = int(aSlot + 0.5);
    gl_Position = vec4(aPosition / uScreen * 2.0 - 1.0, 0.0, 1.0);
}
