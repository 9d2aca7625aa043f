#version 330 core
// One triangle that covers the screen, made from the vertex number alone.
out vec2 vNdc;

void main()
{
    vec2 corner = vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0);
    vNdc = corner;
    gl_Position = vec4(corner, 0.0, 1.0);
}
