namespace Huegate.Engine.UI;

/// <summary>
/// The components that drawing and pointing ask of every object each frame, found once for each set of components the
/// object has: searching them by type for each question was a large share of a frame at rest.
/// </summary>
internal struct DrawnParts
{
    public UiGroup? Group;
    public Graphic? Graphic;
    public ClipRect? Clip;
    public bool Scrolls;
    public bool IsCanvas;
    private int _changes;
    private bool _isFound;

    public static ref readonly DrawnParts Of(Transform node)
    {
        var owner = node.SceneObject;
        ref var parts = ref owner.Drawn;
        if (parts._isFound && parts._changes == owner.ComponentChanges) return ref parts;

        parts = new DrawnParts { _changes = owner.ComponentChanges, _isFound = true };
        // The first of each kind, as a search by type would find it.
        foreach (var component in owner.ComponentList)
        {
            switch (component)
            {
                case UiGroup group:
                    parts.Group ??= group;
                    break;
                case Graphic graphic:
                    parts.Graphic ??= graphic;
                    break;
                case ClipRect clip:
                    parts.Clip ??= clip;
                    break;
                case ScrollView:
                    parts.Scrolls = true;
                    break;
                case Canvas:
                    parts.IsCanvas = true;
                    break;
            }
        }

        return ref parts;
    }
}
