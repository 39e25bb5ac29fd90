namespace Runtime.UI;

/// <summary>A window that holds the running level for as long as it is open.</summary>
public abstract class PausingModal<T> : Modal<T>
    where T : ModalData
{
    /// <summary>The player has left the level through this window, so it is not to run again.</summary>
    protected bool HasLeftLevel { get; set; }

    public override async Task Initialize(T? modalData)
    {
        await base.Initialize(modalData);
        LevelHolds.Hold(this);
    }

    public override async Task Cleanup()
    {
        await base.Cleanup();
        if (LevelHolds.Release(this) && !HasLeftLevel) GameDirector.Raise(GameActionType.ContinueLevel);
    }

    protected void OnClickCloseButton() => Close(true);
}

/// <summary>The windows that hold the level. Two can open at once, and the level goes on when the last one closes.</summary>
internal static class LevelHolds
{
    private static readonly HashSet<Component> s_holders = [];

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => s_holders.Clear();

    public static void Hold(Component window)
    {
        s_holders.Add(window);
        GameDirector.Raise(GameActionType.PauseLevel);
    }

    /// <summary>True when no other window holds the level any more.</summary>
    public static bool Release(Component window)
    {
        s_holders.Remove(window);
        // A window that went with its level, or with a restart, holds nothing.
        s_holders.RemoveWhere(holder => !holder.IsAlive());
        return s_holders.Count == 0;
    }
}
