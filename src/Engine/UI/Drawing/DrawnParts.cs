namespace Huegate.Engine.UI;

/// <summary>
/// The components that drawing and pointing ask of every object each frame, found once for each make-up of the scene:
/// searching an object's components by type for each of them was a large share of a frame at rest.
/// </summary>
internal struct DrawnParts
{
    public UiGroup? Group;
    public Graphic? Graphic;
    public ClipRect? Clip;
    public bool Scrolls;
    public bool IsCanvas;
    private EngineState? _state;
    private int _version;

    /// <summary>Components come and go only where the scene's version rises, so the parts found hold until it does.</summary>
    public static ref readonly DrawnParts Of(Transform node)
    {
        ref var parts = ref node.SceneObject.Drawn;
        var state = EngineState.Current;
        if (parts._state == state && parts._version == state.SceneVersion) return ref parts;

        parts = new DrawnParts
        {
            Group = node.GetComponent<UiGroup>(),
            Graphic = node.GetComponent<Graphic>(),
            Clip = node.GetComponent<ClipRect>(),
            Scrolls = node.GetComponent<ScrollView>() is not null,
            IsCanvas = node.GetComponent<Canvas>() is not null,
            _state = state,
            _version = state.SceneVersion,
        };
        return ref parts;
    }
}
