namespace Huegate.Engine.UI;

/// <summary>Fades, disables or lets the pointer through everything below it; the three are independent.</summary>
public sealed class UiGroup : Component
{
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public bool Interactable { get; set; } = true;
    public bool BlocksRays { get; set; } = true;

    /// <summary>The product of the alphas of the groups on and above a transform.</summary>
    public static float InheritedAlpha(Transform? transform) => transform is null
        ? 1
        : InheritedAlpha(transform.Parent) * (transform.GetComponent<UiGroup>() is { Enabled: true } own ? own.Alpha : 1);

    /// <summary>Whether no group on or above the transform has switched interaction off.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var current = transform; current is not null; current = current.Parent)
        {
            if (current.GetComponent<UiGroup>() is { Enabled: true, Interactable: false }) return false;
        }

        return true;
    }
}
