uniform vec4 _Color;
uniform vec4 _ShadowColor;
uniform float _SelectionGuide;

float band(float along, float from, float to)
{
    return step(from, along) * step(along, to);
}

void main()
{
    float across = fract((offset.x - offset.y) * 0.36 + 0.1);
    float streak = band(across, 0.0, 0.17) + band(across, 0.23, 0.28) + 0.6 * band(across, 0.62, 0.65);
    float frost = smoothstep(0.05, 0.6, length(normal.xy)) * step(normal.z, -0.2);
    vec3 deep = mix(_ShadowColor.rgb, _Color.rgb, clamp(0.72 + offset.y * 0.12, 0.45, 1.0));
    vec3 base = mix(deep, vec3(1.0), min(0.42 * streak + 0.6 * frost + 0.2 * _SelectionGuide, 1.0));
    result = vec4(light(base, _ShadowColor.rgb, 1.0), 1.0);
}
