namespace Huegate.Engine.UI;

/// <summary>Fades, disables or lets the pointer through everything below it; the three are independent.</summary>
public sealed class UiGroup : Component
{
    public float Alpha
    {
        get;
        set => CanvasChanges.Set(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    public bool Interactable { get; set; } = true;
    public bool BlocksRays { get; set; } = true;

    /// <summary>
    /// Faded, it is drawn as one picture at its alpha rather than each thing in it at that alpha: what lies beneath
    /// shows through evenly, and the picture can be kept while nothing in it changes.
    /// </summary>
    public bool FadesAsOne
    {
        get;
        set => CanvasChanges.Set(ref field, value);
    }

    /// <summary>
    /// Set while what it holds is on its way in but not to be drawn yet: it is drawn nowhere, and its art is got ready
    /// for the frame that first shows it.
    /// </summary>
    public bool IsAboutToShow
    {
        get;
        set => CanvasChanges.Set(ref field, value);
    }

    /// <summary>
    /// Set on what is hidden now but drawn in the very frame it is shown, with no frame between to get its art ready:
    /// its art is got ready while it is hidden.
    /// </summary>
    public bool IsReadiedWhileHidden
    {
        get;
        set => CanvasChanges.Set(ref field, value);
    }

    /// <summary>Whether a group on or above the transform is about to show.</summary>
    public static bool IsAnyAboutToShow(Transform? transform)
    {
        for (var current = transform; current is not null; current = current.Parent)
        {
            if (DrawnParts.Of(current).Group is { Enabled: true, IsAboutToShow: true }) return true;
        }

        return false;
    }

    /// <summary>The product of the alphas of the groups on and above a transform.</summary>
    public static float InheritedAlpha(Transform? transform) => transform is null
        ? 1
        : InheritedAlpha(transform.Parent) * (DrawnParts.Of(transform).Group is { Enabled: true } own ? own.Alpha : 1);

    /// <summary>Whether no group on or above the transform has switched interaction off.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var current = transform; current is not null; current = current.Parent)
        {
            if (DrawnParts.Of(current).Group is { Enabled: true, Interactable: false }) return false;
        }

        return true;
    }
}
