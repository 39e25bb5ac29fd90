/*
 * Keeps a node's position, rotation and scale relative to its parent and derives its world
 * placement from them. The setters for local values go through Change, which marks this node and
 * its descendants stale; the next read of LocalToWorld rebuilds the cached matrix, ancestors
 * first. Setters for world values convert to local ones and take the same path. World rotation and
 * scale are not cached but multiplied up the parent chain at each read.
 */
namespace Huegate.Engine.Scenes;

/// <summary>An object's place in space and in the hierarchy.</summary>
public partial class Transform : SceneElement
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private bool _isStale = true;

    /// <summary>
    /// Null until the SceneObject constructor assigns it, so Name and Owner cannot be used before
    /// then.
    /// </summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public string Name => SceneObject.Name;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // Under an unturned parent at (10, 0, 0) with scale 2, setting (14, 0, 0) stores (2, 0,
        // 0).
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        // The conjugate stands in for the inverse, which holds only for unit quaternions;
        // normalizing keeps rounding errors from building up.
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of all scales up to the root; exact unless a turned child sits under an uneven scale.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);
    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref _localToWorld;
        }
    }

    public override SceneObject Owner => SceneObject;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Rotation.Rotate(local);

    /// <summary>An axis scaled to nothing maps to 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        // Undoes the steps of Refresh in reverse order: translation, then rotation, then scale.
        return Divide(Quaternion.Conjugate(LocalRotation).Rotate(inParent - LocalPosition), LocalScale, Vector3.Zero);
    }

    public void Rotate(float x, float y, float z) => LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.Euler(x, y, z));

    public override string ToString() => Name;

    /// <summary>
    /// Writes the fields without Change, so nothing is marked stale: a matrix already built would
    /// stay as it was.
    /// </summary>
    internal virtual void CopyPlacement(Transform source) =>
        (_localPosition, _localRotation, _localScale) = (source._localPosition, source._localRotation, source._localScale);

    internal void Finish() => MarkDestroyed();

    private protected virtual void RefreshLocal() { }

    private protected void Refresh()
    {
        if (!_isStale) return;
        // The parent's matrix is read straight from its field below, so it must be current first.
        Parent?.Refresh();
        _isStale = false;
        RefreshLocal();
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        // Read through the virtual property, so an override's position counts; scale and rotation
        // come from the fields.
        local.Translation = LocalPosition;
        _localToWorld = Parent is null ? local : local * Parent._localToWorld;
    }

    private protected void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        Invalidate();
    }

    /// <summary>
    /// Divides axis by axis, taking ifZero where the divisor is 0: (6, 4, 2) by (2, 0, 1) with
    /// ifZero (1, 1, 1) gives (3, 1, 2).
    /// </summary>
    private static Vector3 Divide(Vector3 value, Vector3 by, Vector3 ifZero) => new(
        by.X == 0f ? ifZero.X : value.X / by.X, by.Y == 0f ? ifZero.Y : value.Y / by.Y, by.Z == 0f ? ifZero.Z : value.Z / by.Z);

    // A stale node has only stale descendants, so the walk can stop at one.
    private void Invalidate()
    {
        if (_isStale) return;
        _isStale = true;
        // A fresh node has only fresh ancestors, so a move anywhere above a rectangle drawn last frame reaches it here.
        if (this is RectTransform) CanvasChanges.Note();
        foreach (var child in ChildList) child.Invalidate();
    }
}
