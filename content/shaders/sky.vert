// One triangle over the whole viewport, at the far plane: drawn after opaque things, it only shades the pixels
// that nothing covers.
uniform mat4 uInverseViewProj;
out vec3 vDirection;

void main()
{
    vec2 p = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2)) * 2.0 - 1.0;
    vec4 far = uInverseViewProj * vec4(p, 1.0, 1.0);
    vec4 near = uInverseViewProj * vec4(p, -1.0, 1.0);
    vDirection = far.xyz / far.w - near.xyz / near.w;
    gl_Position = vec4(p, 1.0, 1.0);
}
