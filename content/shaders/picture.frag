uniform sampler2D picture;

void main()
{
    result = texture(picture, uv) * vec4(color.rgb, 1.0) * color.a;
}
