namespace Runtime.UI;

/// <summary>The live events that an <see cref="EventWarningItem"/> can stand for.</summary>
public enum LiveOpEventType
{
    None,
    BlockCollection,
    BattlePass,
    Event,
}

/// <summary>A loss line for an event in which nothing is at stake: it keeps itself hidden.</summary>
public sealed class EventWarningItem : Component
{
    public LiveOpEventType eventType;
    public Label? txtLoseCount;

    public bool CheckEvent() => false;

    public void SetUp(out bool isShow)
    {
        isShow = CheckEvent();
        SceneObject.SetActive(isShow);
    }
}
