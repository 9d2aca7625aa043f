#version 330 core
// One triangle that covers the screen, made from the vertex number alone. It lies just inside the far
// end of the depth range, so that it shows only where nothing solid has been drawn. Each corner carries
// its point on the far plane: that is linear across the screen, so the pixels get it interpolated
// instead of each transforming its own.
out vec4 vFar;

uniform mat4 uInverseViewProjection;

const float FarDepth = 0.99999;

void main()
{
    vec2 corner = vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0);
    vFar = uInverseViewProjection * vec4(corner, 1.0, 1.0);
    gl_Position = vec4(corner, FarDepth, 1.0);
}
