uniform sampler2D _OutlineSource;
uniform vec4 _OutlineColor;
uniform float _OutlineThickness;

const vec2 reach = 7.0 / vec2(1080.0, 1920.0);
const int taps = 12;

void main()
{
    float near = 0.0;
    for (int i = 0; i < taps; i++)
    {
        float angle = 6.2831853 * float(i) / float(taps);
        near += textureLod(_OutlineSource, uv + vec2(cos(angle), sin(angle)) * reach * _OutlineThickness, 0.0).r;
    }

    float outside = 1.0 - textureLod(_OutlineSource, uv, 0.0).r;
    result = vec4(_OutlineColor.rgb, 1.0) * _OutlineColor.a * min(near * 0.5, 1.0) * outside;
}
