namespace Kestil;

/// <summary>A ray from where something was to where it is, for checking a move.</summary>
public sealed class Vector3Raycast
{
    public Vector3 Before { get; set; }
    public Vector3 Now { get; set; }
    public Vector3 Direction { get; private set; }
    public float Distance { get; private set; }
    public RaycastHit Hit { get; private set; }
    public bool Hited { get; private set; }

    public void Reset() => (Before, Now, Direction, Hited, Distance) = (Vector3Tool.zero, Vector3Tool.zero, Vector3Tool.zero, false, 0f);

    public void Calculate(float distanceOffset)
    {
        Distance = Vector3.Distance(Before, Now) + distanceOffset;
        Direction = (Now - Before).Normalized();
    }

    /// <summary>A miss leaves <see cref="Hit"/> as it was.</summary>
    public bool Raycast(int layerMask, bool triggerInteraction) => Cast(Distance, layerMask, triggerInteraction);

    /// <summary>A miss leaves a substitute in <see cref="Hit"/> that faces back along the ray.</summary>
    public bool Raycast(int layerMask) => Raycast(0f, layerMask);

    /// <inheritdoc cref="Raycast(int)"/>
    public bool Raycast(float distanceOffset, int layerMask)
    {
        var length = Distance + distanceOffset;
        if (Cast(length, layerMask, hitsTriggers: true)) return true;
        if (length > 0f) Hit = new RaycastHit(Now + Direction * length, -Direction, length, null);
        return false;
    }

    private bool Cast(float length, int layerMask, bool hitsTriggers)
    {
        if (length <= 0f) return false;
        var hit = Hit;
        Hited = Physics3D.Cast(new Ray(Before, Direction), 0f, length, new Span<RaycastHit>(ref hit), layerMask, hitsTriggers) > 0;
        Hit = hit;
        return Hited;
    }
}
