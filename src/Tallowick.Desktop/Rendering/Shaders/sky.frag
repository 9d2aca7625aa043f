#version 330 core
// Sky gradient by the height of the view ray: horizon to top above, horizon to below-colour under it.
in vec4 vFar;

uniform vec3 uCameraPosition;
uniform vec3 uSkyTop;
uniform vec3 uSkyHorizon;
uniform vec3 uSkyBelow;

out vec4 fragColor;

void main()
{
    vec3 ray = normalize(vFar.xyz / vFar.w - uCameraPosition);
    vec3 color = ray.y >= 0.0
        ? mix(uSkyHorizon, uSkyTop, pow(ray.y, 0.55))
        : mix(uSkyHorizon, uSkyBelow, min(1.0, -ray.y * 5.0));
    fragColor = vec4(color, 1.0);
}
