/*
 * Emits one quad scaled to Size and tinted with Color when the draw list asks for it, or nothing
 * while no sprite is set.
 */
namespace Huegate.Engine.Rendering;

/// <summary>Draws a sprite in the world, centred on its object.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>In world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public override Bounds? LocalBounds => new Bounds(Vector3.Zero, Size.WithZ(0f));

    public Tween TweenFade(float alpha, float duration) => Tween.To(this, () => Alpha, value => Alpha = value, alpha, duration);

    internal override void Emit(List<DrawItem> items)
    {
        if (Sprite is null) return;

        // Size scales the quad first and the object's own transform follows, so a Size of 2 by 3
        // on an object scaled by 2 doubles to 4 by 6.
        var placement = Matrix4x4.CreateScale(Size.X, Size.Y, 1) * Transform.LocalToWorld;
        items.Add(Item(Mesh.Quad, Material ?? Material.Picture, placement, Color, Sprite));
    }
}
