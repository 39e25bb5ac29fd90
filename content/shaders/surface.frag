// Everything solid on the board. uv.x: how far the material's colours apply; uv.y: gloss.

uniform vec4 _Color;
uniform vec4 _ShadowColor;
uniform float _HasStar;
uniform float _SelectionColor;
uniform float _SelectionGuide;
uniform vec4 _ClipPlane;

const vec3 plainShade = vec3(0.56, 0.50, 0.66);
const vec3 gold = vec3(1.0, 0.90, 0.42);

void main()
{
    if (dot(vec4(position, 1.0), _ClipPlane) > 0.0) discard;

    vec3 base = color.rgb * mix(vec3(1.0), _Color.rgb, uv.x);
    vec3 shade = color.rgb * mix(plainShade, _ShadowColor.rgb, uv.x);

    // Broad faces catch more light at their top left. Painted parts, such as walls, share one slope and show no seams.
    vec2 slope = mix(position.xy * 0.2, offset.xy, uv.x);
    base *= 1.0 + uv.y * clamp((slope.y - 0.5 * slope.x) * 0.03, -0.08, 0.09);

    float rim = smoothstep(0.30, 0.42, length(normal.xy)) * step(normal.z, -0.2);
    vec3 lit = light(mix(base, gold, _HasStar * rim), shade, uv.y);
    result = vec4(mix(lit, vec3(1.0), _SelectionColor + _SelectionGuide * (0.06 + 0.7 * rim)), 1.0);
}
