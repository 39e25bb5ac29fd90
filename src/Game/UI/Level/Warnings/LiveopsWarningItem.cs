namespace Runtime.UI;

/// <summary>One thing that the player stands to lose, and how much of it.</summary>
public sealed partial class LiveopsWarningItem : Component
{
    private LiveopsEventType _eventType;
    private Label _number = null!;

    public bool AllowToShow() => _eventType switch
    {
        LiveopsEventType.Heart => !DataManager.Local.IsInUnlimitedLivesStatus,
        LiveopsEventType.BattlePass => DataManager.Local.IsBattlePassUnlock && DataManager.Local.IsCanGetMoreKeyBattlePass(),
        LiveopsEventType.TurboRace => DataManager.Local.IsHaveTurboRaceRace,
        _ => false,
    };

    public void SetUp(out bool isVisible)
    {
        isVisible = AllowToShow();
        SceneObject.SetActive(isVisible);
        if (!isVisible) return;

        // A win brings one race point for each gate of the board.
        var amount = _eventType == LiveopsEventType.TurboRace
            ? GameDirector.EntitiesManager.GridEntity.GridGateEntities.Count
            : 1;
        _number.Text = amount.ToString();
    }
}
