#version 330 core
// One triangle that covers the screen, made from the vertex number alone. It lies just inside the far
// end of the depth range, so that it shows only where nothing solid has been drawn.
out vec2 vNdc;

const float FarDepth = 0.99999;

void main()
{
    vec2 corner = vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0);
    vNdc = corner;
    gl_Position = vec4(corner, FarDepth, 1.0);
}
