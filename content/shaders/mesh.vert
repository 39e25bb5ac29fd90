#version 330

layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec3 vertexNormal;
layout(location = 2) in vec4 vertexColor;
layout(location = 3) in vec2 vertexUv;
layout(location = 4) in mat4 placement;
layout(location = 8) in vec4 tint;

uniform mat4 viewProjection;

out vec3 position;
out vec3 offset;
out vec3 normal;
out vec4 color;
out vec2 uv;

void main()
{
    vec4 world = placement * vec4(vertexPosition, 1.0);
    position = world.xyz;
    offset = mat3(placement) * vertexPosition;

    // Exact for even scales, and for pieces that are stretched along their own length.
    normal = normalize(mat3(placement) * vertexNormal);
    color = vertexColor * tint;
    uv = vertexUv;
    gl_Position = viewProjection * world;
}
