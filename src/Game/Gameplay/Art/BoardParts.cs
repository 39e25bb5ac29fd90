namespace Runtime.Gameplay;

/// <summary>The pieces that the board's templates are put together from.</summary>
public static class BoardParts
{
    private static readonly Vector3 s_shadowOffset = new(0.1f, -0.2f, 0);

    public static SceneObject Part(string name, Mesh? mesh, Material? material = null) => new SceneObject(name)
        .With<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (mesh, material ?? BoardPalette.Surface));

    /// <summary>A hidden part whose mesh is not built until it is shown, which spares start-up most of them.</summary>
    public static SceneObject OptionalPart(string name, Func<Mesh> mesh)
    {
        var part = Part(name, null).Inactive();
        return part.With<Motion>(motion =>
        {
            motion.OnShown = () => part.RequireComponent<MeshRenderer>().Mesh = mesh();
            // Hidden, it lets go, so that a mesh that no recent board showed can be freed.
            motion.OnHidden = () => part.RequireComponent<MeshRenderer>().Mesh = null;
        });
    }

    public static SceneObject CastShadow(Mesh mesh) => new SceneObject("Shadow").With<MeshRenderer>(renderer =>
        (renderer.Mesh, renderer.Material, renderer.WorldOffset) = (mesh, BoardPalette.Soft, s_shadowOffset));

    public static SceneObject Holder(string name, params IEnumerable<SceneElement> children) =>
        new SceneObject(name).WithChildren(children);

    /// <summary>
    /// One solid slot for each cell, on the layer that the pointer picks from. The first one is far from the counter,
    /// because an advertisement button goes there.
    /// </summary>
    public static IEnumerable<SceneObject> Slots<T>(Footprint footprint) where T : Component, new() => footprint.Cells
        .OrderByDescending(cell => Vector2.Distance(cell, footprint.Heart))
        .Select(cell => new SceneObject("Slot") { Layer = Constant.OBJECT_LAYER_BLOCK }
            .Placed(cell).WithCollider(new Vector2(Footprint.CellSize)).With<T>());

    /// <summary>A padlock, and the clip on its layer that springs it open.</summary>
    public static SceneObject Padlock(SceneObject layer)
    {
        var shackle = Part("Shackle", PropMeshes.LockShackle).Transform;
        var pose = Holder("Pose", Part("Body", PropMeshes.LockBody), shackle).Transform;
        layer.With<Motion>(motion => motion.OnShown = () =>
        {
            (shackle.LocalPosition, shackle.LocalRotation) = (default, Quaternion.Identity);
            pose.LocalScale = Vector3.One;
        });
        layer.AddComponent<ClipPlayer>().Add(Constant.BLOCK_LOCK_OBJECT_UNLOCK_ANIMATION_NAME, () => Tween.Sequence()
            .Append(shackle.TweenLocalMoveY(0.3f, 0.15f).SetEase(Ease.OutBack))
            .Append(shackle.TweenLocalRotate(new Vector3(0, 0, 28), 0.15f))
            .Insert(0, pose.TweenScale(1.25f, 0.3f))
            .Append(pose.TweenScale(0.7f, 0.2f).SetEase(Ease.InBack)));
        return Holder("Lock", pose);
    }

    public static SceneObject Placed(this SceneObject part, Vector2 position, float z = 0)
    {
        part.Transform.LocalPosition = position.WithZ(z);
        return part;
    }

    public static SceneObject Placed(this SceneObject part, float x, float y, float z = 0) => part.Placed(new Vector2(x, y), z);

    public static SceneObject Turned(this SceneObject part, float degrees)
    {
        part.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        return part;
    }

    public static SceneObject Sized(this SceneObject part, float scale)
    {
        part.Transform.LocalScale = new Vector3(scale);
        return part;
    }

    public static SceneObject Inactive(this SceneObject part)
    {
        part.SetActive(false);
        return part;
    }

    public static SceneObject WithCollider(this SceneObject part, Vector2 size, Vector2 offset = default) =>
        part.With<BoxCollider2D>(collider => (collider.Size, collider.Offset) = (size, offset));
}
