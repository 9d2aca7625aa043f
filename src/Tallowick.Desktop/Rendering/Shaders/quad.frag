#version 330 core
// Textures are uploaded with premultiplied alpha, so filtering never darkens transparent edges.
in vec2 vUv;
in vec4 vColor;

uniform sampler2D uTexture;

out vec4 fragColor;

void main()
{
    fragColor = texture(uTexture, vUv) * vColor;
}
