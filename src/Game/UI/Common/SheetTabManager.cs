/*
 * Shows one layout at a time, chosen by a row of tabs. Initialize collects tabs and layouts from
 * their parents and pairs them by position, so both must stand in the same order. A tap goes from
 * the tab's button through SwitchTab(SheetTab) to SwitchTab(int), which turns the old pair off and
 * the new pair on.
 */
namespace Runtime.UI;

/// <summary>One tab of a <see cref="SheetTabManager"/>, with a look for each of its two states.</summary>
public sealed class SheetTab : UiComponent
{
    public SceneObject ActiveLook { get; set; } = null!;
    public SceneObject InactiveLook { get; set; } = null!;
    public Button ClickButton { get; set; } = null!;
    public bool IsActive { get; private set; }

    public void RegisterTab(Action<SheetTab> onClickActionCallback)
    {
        // Clearing first keeps a repeated Initialize from making one tap switch twice.
        ClickButton.Clicked.RemoveAllListeners();
        ClickButton.Clicked.AddListener(() => onClickActionCallback(this));
    }

    public void ToggleTab(bool isActive)
    {
        IsActive = isActive;
        ActiveLook.SetActive(isActive);
        InactiveLook.SetActive(!isActive);
    }
}

/// <summary>Marks the layout that the tab in the same place shows.</summary>
public sealed class SheetTabLayout : UiComponent;

/// <summary>A set of tabs, each showing one layout.</summary>
public sealed class SheetTabManager : UiComponent
{
    private List<SheetTab> _tabs = [];
    private List<SheetTabLayout> _tabLayouts = [];

    public SceneObject TabsParent { get; set; } = null!;
    public SceneObject TabLayoutsParent { get; set; } = null!;

    /// <summary>-1 while none is selected.</summary>
    public int CurrentSelectedTabIndex { get; private set; } = -1;

    /// <summary>
    /// Needs at least one tab and one layout, since it ends by selecting index 0. The index returns
    /// to -1 first because an old one may not fit the new lists.
    /// </summary>
    public void Initialize()
    {
        CurrentSelectedTabIndex = -1;
        _tabs = [.. TabsParent.GetComponentsInChildren<SheetTab>(includeInactive: true)];
        _tabLayouts = [.. TabLayoutsParent.GetComponentsInChildren<SheetTabLayout>(includeInactive: true)];
        foreach (var tab in _tabs)
        {
            tab.RegisterTab(SwitchTab);
            tab.ToggleTab(false);
        }

        SwitchTab(0);
    }

    public void SwitchTab(int tabIndex)
    {
        // The old pair is hidden before the index changes, because ShowSelected acts on the
        // current index. Going from 0 to 2 hides pair 0, then shows pair 2.
        if (CurrentSelectedTabIndex >= 0) ShowSelected(false);
        CurrentSelectedTabIndex = tabIndex;
        ShowSelected(true);
    }

    /// <summary>
    /// Only this overload plays the click sound, so the first selection in Initialize is silent.
    /// </summary>
    public void SwitchTab(SheetTab tab)
    {
        if (!_tabs.Contains(tab)) return;

        AudioController.Instance.PlaySoundEffect(AudioConstants.CLICK_BUTTON);
        SwitchTab(_tabs.IndexOf(tab));
    }

    private void ShowSelected(bool isShown)
    {
        _tabs[CurrentSelectedTabIndex].ToggleTab(isShown);
        _tabLayouts[CurrentSelectedTabIndex].SceneObject.SetActive(isShown);
    }
}
