namespace Kestil;

public static class Vector4Tool
{
    public static readonly Vector4 zero = Vector4.Zero;
}
