/*
 * Drives a group's alpha and its two input flags from one boolean; SetActiveWithoutAlpha leaves
 * the alpha as it was.
 */
namespace Runtime.Extensions;

/// <summary>Shows and hides a group without deactivating it.</summary>
public static class CanvasGroupExtensions
{
    public static void SetActive(this UiGroup group, bool isActive)
    {
        group.Alpha = isActive ? 1f : 0f;
        group.SetActiveWithoutAlpha(isActive);
    }

    public static void SetActiveWithoutAlpha(this UiGroup group, bool isActive) => group.Interactable = group.BlocksRays = isActive;
}
