#version 330 core
// Textures are uploaded with premultiplied alpha, so filtering never darkens transparent edges.
// A run binds up to eight textures; each quad names its own.
in vec2 vUv;
in vec4 vColor;
flat in int vSlot;

uniform sampler2D uTextures[8];

out vec4 fragColor;

vec4 Sample()
{
    switch (vSlot)
    {
        case 0: return texture(uTextures[0], vUv);
        case 1: return texture(uTextures[1], vUv);
        case 2: return texture(uTextures[2], vUv);
        case 3: return texture(uTextures[3], vUv);
        case 4: return texture(uTextures[4], vUv);
        case 5: return texture(uTextures[5], vUv);
        case 6: return texture(uTextures[6], vUv);
        default: return texture(uTextures[7], vUv);
    }
}

void main()
{
    fragColor = Sample() * vColor;
}
