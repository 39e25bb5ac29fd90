namespace Runtime.Gameplay;

/// <summary>Makes a leaving block vanish into its gate by cutting away whatever has passed it.</summary>
public sealed class GateExitClip : Component
{
    private const float DepthInsideGate = 0.3f;

    // Enough for another block, dragged into its place, to pass cleanly over it.
    private const float SinkDepth = 0.2f;

    private List<MeshRenderer>? _clipped;

    /// <summary>Call while the block still stands against the gate.</summary>
    public void Begin(Vector3 direction)
    {
        var front = GetComponentsInChildren<BlockEntitySlot>().Max(slot => Vector3.Dot(slot.Transform.Position, direction));
        Transform.Position -= BoardSpace.Back * SinkDepth;
        _clipped = GetComponentsInChildren<MeshRenderer>();
        SetPlane(new Vector4(direction, -(front + Footprint.CellSize / 2 + DepthInsideGate)));
    }

    protected override void OnDisable()
    {
        SetPlane(Vector4.Zero);
        _clipped = null;
    }

    private void SetPlane(Vector4 plane) =>
        _clipped?.ForEach(renderer => renderer.Properties.SetVector(ShaderInputs.ClipPlane, plane));
}
