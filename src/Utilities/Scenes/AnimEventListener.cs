namespace WyxCore;

/// <summary>Forwards the marks of its object's clips to whoever owns the object.</summary>
public sealed class AnimEventListener : Component
{
    public Action? NoParamEvent { get; set; }
    public Action<string>? StringParamEvent { get; set; }

    public void Callback() => NoParamEvent?.Invoke();

    public void EventCallback(string pEvent) => StringParamEvent?.Invoke(pEvent);

    protected override void OnCreate() => GetComponent<ClipPlayer>()?.MarkReached.AddListener(EventCallback);
}
