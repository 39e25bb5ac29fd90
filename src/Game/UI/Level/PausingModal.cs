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
        GameDirector.Raise(GameActionType.PauseLevel);
    }

    public override async Task Cleanup()
    {
        await base.Cleanup();
        if (!HasLeftLevel) GameDirector.Raise(GameActionType.ContinueLevel);
    }

    protected void OnClickCloseButton() => Close(true);
}
