#version 330 core
// Textures are uploaded with premultiplied alpha, so filtering never darkens transparent edges.
// A run binds up to eight textures; each quad names its own. The program is built once for each
// count of textures a run binds (SLOTS, defined ahead of this file): a processor-side device takes
// every case of the switch for every pixel, so a run of glyphs alone then samples one texture, not eight.
in vec2 vUv;
in vec4 vColor;
flat in int vSlot;

uniform sampler2D uTextures[SLOTS];

out vec4 fragColor;

vec4 Sample()
{
#if SLOTS == 1
    return texture(uTextures[0], vUv);
#else
    switch (vSlot)
    {
        case 0: return texture(uTextures[0], vUv);
#if SLOTS > 2
        case 1: return texture(uTextures[1], vUv);
#endif
#if SLOTS > 3
        case 2: return texture(uTextures[2], vUv);
#endif
#if SLOTS > 4
        case 3: return texture(uTextures[3], vUv);
#endif
#if SLOTS > 5
        case 4: return texture(uTextures[4], vUv);
#endif
#if SLOTS > 6
        case 5: return texture(uTextures[5], vUv);
#endif
#if SLOTS > 7
        case 6: return texture(uTextures[6], vUv);
#endif
        default: return texture(uTextures[SLOTS - 1], vUv);
    }
#endif
}

void main()
{
    fragColor = Sample() * vColor;
}
