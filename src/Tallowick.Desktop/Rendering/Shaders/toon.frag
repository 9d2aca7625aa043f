#version 330 core
// Toon light: a hard sun terminator with a soft second band, sky and ground fill by normal,
// a rim along silhouettes, then distance haze.
in vec3 vWorld;
in vec3 vNormal;
in vec4 vColor;

uniform vec4 uTint;
uniform vec3 uCameraPosition;
uniform vec3 uSunDirection;
uniform vec3 uSunColor;
uniform vec3 uSkyLight;
uniform vec3 uGroundLight;
uniform vec3 uRimColor;
uniform float uRimStrength;
uniform vec3 uHazeColor;
uniform vec3 uHaze; // start, end (metres), strength at the end

out vec4 fragColor;

void main()
{
    vec3 n = normalize(vNormal);
    vec3 base = vColor.rgb * uTint.rgb;
    float facing = dot(n, -uSunDirection);
    float lit = smoothstep(0.0, 0.06, facing);
    float band = smoothstep(0.5, 0.56, facing) * 0.05;
    vec3 fill = mix(uGroundLight, uSkyLight, n.y * 0.5 + 0.5);
    // Weights keep a sunlit top near full colour and the shade side at about half.
    vec3 color = base * (vec3(0.35) + fill * 0.4 + uSunColor * (lit * 0.45 + band));

    vec3 toEye = normalize(uCameraPosition - vWorld);
    float edge = 1.0 - max(dot(n, toEye), 0.0);
    float rim = smoothstep(0.55, 0.8, edge) * uRimStrength * (0.35 + 0.65 * lit);
    color += uRimColor * rim;

    float haze = smoothstep(uHaze.x, uHaze.y, distance(uCameraPosition, vWorld)) * uHaze.z;
    // The tint's opacity is below 1 only for see-through meshes, which are drawn blended after the solid ones.
    fragColor = vec4(mix(color, uHazeColor, haze), uTint.a);
}
