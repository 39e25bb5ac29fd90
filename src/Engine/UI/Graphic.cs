namespace Huegate.Engine.UI;

/// <summary>Something drawn in a rectangle of a canvas.</summary>
public abstract class Graphic : UiComponent
{
    public virtual Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the pointer stops here instead of reaching what lies beneath.</summary>
    public bool CatchesRays { get; set; }

    /// <summary>Adds the graphic's quads, in its own space.</summary>
    protected internal abstract void Draw(CanvasDrawList list);
}
