/*
 * Keeps a count of overlapping block requests and shows an invisible, ray-catching panel over the
 * whole parent rect while that count is above zero, so each Block needs its own Unblock.
 */
namespace Runtime.Manager;

/// <summary>Keeps the pointer from the interface until everyone who blocked it has unblocked it.</summary>
public sealed class ScreenInteractionBlocker : MonoSingleton<ScreenInteractionBlocker>
{
    private SceneObject _blockInteractionPanel = null!;
    private int _blockingTimesCount;

    public bool IsBlocking => _blockingTimesCount > 0;

    public void Block() => SetCount(_blockingTimesCount + 1);

    /// <summary>
    /// Clamped at zero so that a surplus Unblock cannot cancel a later Block: from 0 it stays 0,
    /// and the next Block gives 1.
    /// </summary>
    public void Unblock() => SetCount(Math.Max(_blockingTimesCount - 1, 0));

    internal static SceneObject BuildTemplate()
    {
        var canvas = Canvas.Create(nameof(ScreenInteractionBlocker), CanvasOrder.Blocker);
        var panel = UiObject.Create<Image>("BlockInteractionPanel", canvas.Transform);
        panel.Rect.FillParent();
        panel.Alpha = 0;
        panel.CatchesRays = true;
        panel.SceneObject.SetActive(false);
        canvas.SceneObject.AddComponent<ScreenInteractionBlocker>()._blockInteractionPanel = panel.SceneObject;
        return canvas.SceneObject;
    }

    private void SetCount(int count)
    {
        _blockingTimesCount = count;
        _blockInteractionPanel.SetActive(IsBlocking);
    }
}
