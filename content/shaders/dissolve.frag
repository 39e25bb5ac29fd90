// A picture that crumbles away as _Disappear falls from 1 to 0.

uniform sampler2D picture;
uniform float _Disappear;

void main()
{
    float grain = fract(sin(dot(floor(uv * 14.0), vec2(12.9, 78.2))) * 4375.5);
    result = texture(picture, uv) * vec4(color.rgb, 1.0) * color.a * smoothstep(grain * 0.8, grain * 0.8 + 0.2, _Disappear);
}
