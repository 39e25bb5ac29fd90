// Put in front of every fragment shader. Colours leave with their alpha multiplied in.

in vec3 position;
in vec3 offset;
in vec3 normal;
in vec4 color;
in vec2 uv;

out vec4 result;

// One light, above the player's left shoulder.
const vec3 toLight = vec3(-0.33, 0.55, -0.767);
const vec3 toGlint = vec3(-0.42, 0.60, -0.681);

// A face that looks straight at the player shows exactly its main colour.
vec3 light(vec3 base, vec3 shade, float gloss)
{
    vec3 n = normalize(normal);
    float lit = dot(n, toLight);
    vec3 body = mix(shade, base, smoothstep(-0.3, -toLight.z, lit));
    float glint = max(dot(n, toGlint), 0.0);
    glint *= glint;
    glint *= glint;
    glint *= glint;
    return mix(body, vec3(1.0), gloss * (0.62 * glint * glint + 0.5 * max(lit + toLight.z, 0.0)));
}
