#version 330 core
in vec2 vLocal;

uniform vec4 uShadowColor; // straight alpha; the centre's darkness is the alpha

out vec4 fragColor;

void main()
{
    float a = uShadowColor.a * (1.0 - smoothstep(0.5, 1.0, length(vLocal)));
    fragColor = vec4(uShadowColor.rgb * a, a);
}
