namespace Runtime.UI;

/// <summary>Sets a group's three switches together.</summary>
public static class UiGroupExtensions
{
    public static void SetUsable(this UiGroup group, bool isUsable, float alpha)
    {
        group.Alpha = alpha;
        group.Interactable = isUsable;
        group.BlocksRays = isUsable;
    }
}
