#version 330 core
// Every effect form is painted from its texture coordinates: no textures are sampled.
// The numbers of the forms follow the engine's effect shapes.
in vec2 vUv;
in vec4 vColor;
flat in int vShape;
flat in float vSeed;

out vec4 fragColor;

const int Glow = 0;
const int Spark = 1;
const int Puff = 2;
const int Ring = 3;
const int Ribbon = 4;
const int BulletHole = 5;
const int Scorch = 6;

// A wobble of the outline by angle, different for each seed.
float Rough(float angle, float amount)
{
    float s = vSeed * 37.0;
    return amount * (0.6 * sin(angle * 5.0 + s) + 0.4 * sin(angle * 11.0 - s * 1.7));
}

// Additive forms whiten toward their hot core.
vec4 Hot(float alpha, float core)
{
    return vec4(mix(vColor.rgb, vec3(1.0), clamp(core, 0.0, 1.0) * 0.6), alpha * vColor.a);
}

vec4 PaintGlow(vec2 p)
{
    float d = length(p);
    // Powers of one and a half, as a square root: a software device draws many glow pixels.
    float fall = clamp(1.0 - d, 0.0, 1.0);
    float core = clamp(1.0 - d * 2.4, 0.0, 1.0);
    return Hot(fall * sqrt(fall), core * sqrt(core));
}

vec4 PaintSpark()
{
    float across = 1.0 - abs(vUv.y * 2.0 - 1.0);
    float along = smoothstep(0.0, 0.6, vUv.x) * (1.0 - 0.4 * smoothstep(0.85, 1.0, vUv.x));
    return Hot(smoothstep(0.0, 0.7, across) * along, smoothstep(0.45, 0.9, across) * along);
}

vec4 PaintPuff(vec2 p)
{
    float d = length(p);
    float edge = 0.86 + Rough(atan(p.y, p.x), 0.09);
    float alpha = 1.0 - smoothstep(edge - 0.5, edge, d);
    return vec4(vColor.rgb * (1.05 - 0.25 * d), alpha * vColor.a);
}

vec4 PaintRing(vec2 p)
{
    float d = length(p);
    float alpha = smoothstep(0.6, 0.8, d) * (1.0 - smoothstep(0.82, 1.0, d));
    return Hot(alpha, smoothstep(0.72, 0.8, d) * (1.0 - smoothstep(0.8, 0.88, d)));
}

vec4 PaintRibbon()
{
    float across = 1.0 - abs(vUv.y * 2.0 - 1.0);
    return Hot(smoothstep(0.0, 0.75, across), 0.7 * smoothstep(0.6, 1.0, across));
}

// A dark hole, a pale chipped rim with a few cracks, and soot fading out around it.
vec4 PaintBulletHole(vec2 p)
{
    float d = length(p);
    float angle = atan(p.y, p.x);
    float rough = Rough(angle, 0.05);
    float crack = pow(abs(sin(angle * 3.0 + vSeed * 20.0)), 60.0) * smoothstep(0.95, 0.4, d);
    vec4 soot = vec4(vec3(0.1, 0.1, 0.12), 0.4 * (1.0 - smoothstep(0.45, 1.0, d + rough)));
    vec4 rim = vec4(vec3(0.85, 0.81, 0.74) * vColor.rgb, 0.8);
    vec4 hole = vec4(vec3(0.05, 0.05, 0.07), 0.95);
    vec4 color = mix(soot, vec4(soot.rgb, 0.7), crack);
    color = mix(color, rim, 1.0 - smoothstep(0.44 + rough, 0.52 + rough, d));
    color = mix(color, hole, 1.0 - smoothstep(0.26 + rough, 0.31 + rough, d));
    return vec4(color.rgb, color.a * vColor.a);
}

vec4 PaintScorch(vec2 p)
{
    float d = length(p) + Rough(atan(p.y, p.x), 0.06);
    float alpha = 0.85 * (1.0 - smoothstep(0.25, 0.95, d));
    vec3 color = mix(vec3(0.05, 0.04, 0.05), vec3(0.22, 0.15, 0.1), smoothstep(0.2, 0.9, d));
    return vec4(color * vColor.rgb, alpha * vColor.a);
}

void main()
{
    vec2 p = vUv * 2.0 - 1.0;
    vec4 color;
    switch (vShape)
    {
        case Spark: color = PaintSpark(); break;
        case Puff: color = PaintPuff(p); break;
        case Ring: color = PaintRing(p); break;
        case Ribbon: color = PaintRibbon(); break;
        case BulletHole: color = PaintBulletHole(p); break;
        case Scorch: color = PaintScorch(p); break;
        default: color = PaintGlow(p); break;
    }
    if (color.a < 0.004)
        discard;
    fragColor = color;
}
