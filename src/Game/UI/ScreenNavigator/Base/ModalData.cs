namespace Runtime.UI;

/// <summary>What a modal is opened with.</summary>
public class ModalData(Action? onClosedCallbackAction = null)
{
    public Action? OnClosedCallbackAction { get; set; } = onClosedCallbackAction;
}

/// <summary>What a screen is opened with.</summary>
public class ScreenData(Action? onClosedCallbackAction = null)
{
    public Action? OnClosedCallbackAction { get; set; } = onClosedCallbackAction;
}
