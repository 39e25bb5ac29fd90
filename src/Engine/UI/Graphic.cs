namespace Huegate.Engine.UI;

/// <summary>Something drawn in a rectangle of a canvas.</summary>
public abstract class Graphic : UiComponent
{
    public virtual Color Color
    {
        get;
        set => CanvasChanges.Set(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the pointer stops here instead of reaching what lies beneath.</summary>
    public bool CatchesRays { get; set; }

    /// <summary>
    /// Adds the graphic's quads, in its own space. They may depend only on what notes a change when set (see
    /// <see cref="CanvasChanges"/>): a frame with no change noted keeps the last frame's quads.
    /// </summary>
    protected internal abstract void Draw(CanvasDrawList list);
}
