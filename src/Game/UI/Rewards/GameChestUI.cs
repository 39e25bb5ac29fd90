namespace Runtime.UI;

/// <summary>A chest, closed or open, as the chest window and the battle pass show it.</summary>
public sealed partial class GameChestUI : Component
{
    public const string OpenTrigger = "Open";

    private Image top = null!;
    private Image open = null!;
    private ClipPlayer chestAnimator = null!;

    public ClipPlayer Animator => chestAnimator;

    public PerfectButton Button { get; private set; } = null!;

    /// <summary>Setting it takes the picture out of the animation's hands.</summary>
    public bool IsOpen
    {
        get => open.SceneObject.ActiveSelf;
        set
        {
            chestAnimator.Enabled = false;
            ShowOpen(value);
        }
    }

    public static string KeyOf(ChestType chestType) => $"Chest - {(int)chestType}";

    public void SetBlockRaycast(bool isBlockRaycast) => Button.Enabled = isBlockRaycast;

    /// <summary>
    /// Gets the chest's pictures ready while it is hidden and while it is closed, so that neither the frame that shows
    /// it nor the one that opens it has to rasterise a picture of its size.
    /// </summary>
    public void ReadyWhileHidden()
    {
        foreach (var part in (SceneObject[])[SceneObject, open.SceneObject])
            (part.GetComponent<UiGroup>() ?? part.AddComponent<UiGroup>()).IsReadiedWhileHidden = true;
    }

    private void ShowOpen(bool isOpen)
    {
        top.SceneObject.SetActive(!isOpen);
        open.SceneObject.SetActive(isOpen);
    }
}
