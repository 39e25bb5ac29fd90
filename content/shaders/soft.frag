// Unlit and see-through: shadows, glows and rings.

void main()
{
    result = vec4(color.rgb, 1.0) * color.a * color.a;
}
