namespace Huegate.Engine.Physics;

/// <summary>Told when a collider on its object begins or ends touching another.</summary>
public interface IContactListener
{
    /// <param name="isTrigger">Either of the two is a trigger.</param>
    void OnContact(Collider3D other, bool isTrigger, bool hasBegun);
}

/// <summary>A volume that queries find and that reports contacts. It pushes nothing.</summary>
public abstract class Collider3D : Component
{
    public Vector3 Center { get; set; }
    public bool IsTrigger { get; set; }

    internal abstract Solid Solid { get; }

    protected override void OnEnable() => Physics3D.Add(this);

    protected override void OnDisable() => Physics3D.Remove(this);
}

/// <inheritdoc/>
public sealed class BoxCollider3D : Collider3D
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override Solid Solid => Solid.Box(Transform.TransformPoint(Center), Vector3.Abs(Size * Transform.WorldScale) / 2f, Transform.Rotation);
}

/// <inheritdoc/>
public sealed class SphereCollider3D : Collider3D
{
    public float Radius { get; set; } = 0.5f;

    internal override Solid Solid
    {
        get
        {
            var scale = Vector3.Abs(Transform.WorldScale);
            return Solid.Sphere(Transform.TransformPoint(Center), Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }
}
