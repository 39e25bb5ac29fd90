namespace Kestil;

/// <summary>Assorted extension methods, filed by subject. These are the ones on geometry and the hierarchy.</summary>
public static partial class WyxUtilExtension
{
    /// <summary>Depth is ignored.</summary>
    public static bool InsideBounds(this Vector2 pPosition, Bounds pBounds) => pBounds.Contains(pPosition.WithZ(pBounds.Center.Z));

    public static Vector3 ToVector3(this (int X, int Y, int Z) pVal) => new(pVal.X, pVal.Y, pVal.Z);

    /// <summary>Two components, in spite of the name.</summary>
    public static Vector2 ToVector3(this Vector2Int pVal) => pVal;

    public static void SortByDistanceToPosition(this List<Vector3> pPositions, Vector3 pPosition) =>
        pPositions.Sort((a, b) => Vector3.Distance(a, pPosition).CompareTo(Vector3.Distance(b, pPosition)));

    /// <summary>At any depth; the item itself does not count.</summary>
    public static bool IsChildOfParent(this Transform pItem, Transform? pParent) => pParent is not null && pItem != pParent && pItem.IsChildOf(pParent);
}
