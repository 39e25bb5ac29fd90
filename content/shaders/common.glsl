// Put in front of every fragment shader. Colours leave with their alpha multiplied in.

in vec3 position;
in vec3 offset;
in vec3 normal;
in vec4 color;
in vec2 uv;

out vec4 result;

// One light, above the player's left shoulder.
const vec3 toLight = vec3(-0.33, 0.55, -0.767);
const vec3 toGlint = vec3(-0.48, 0.56, -0.675);

// A face that looks straight at the player shows exactly its main colour.
vec3 light(vec3 base, vec3 shade, float gloss)
{
    vec3 n = normalize(normal);
    float lit = dot(n, toLight);
    vec3 body = mix(shade, base, clamp((lit + 0.1) / (0.1 - toLight.z), 0.0, 1.0));

    // Every side darkens, even towards the light, so that neighbours of one colour stay apart.
    body = mix(body, shade, 0.5 * smoothstep(-0.45, 0.0, n.z));
    float glint = dot(n, toGlint);
    return mix(body, vec3(1.0), gloss * (0.36 * smoothstep(0.73, 0.85, glint) + 0.45 * smoothstep(0.94, 0.975, glint)));
}
