namespace Huegate.Kit;

/// <summary>A window that wants to know the parts which the kit has built around its content.</summary>
public interface IPanelWindow
{
    /// <param name="panel">Holds the window's content.</param>
    /// <param name="bannerSlot">Keeps room for a banner while it is active; only a full-screen page has one.</param>
    void Attach(SceneObject panel, SceneObject? bannerSlot);
}
