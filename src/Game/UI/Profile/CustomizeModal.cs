/*
 * Lets the player try out an avatar and a frame on a preview and commits them together with the
 * name. Init wires the controls, fills both pages with claimed items, copies the stored ids into
 * the cache fields and then ticks the matching items. A tap on an item changes only its cache
 * field and the preview. Save writes the caches back and announces the change, while closing by
 * the other button simply drops them.
 */
using static Analytics.Feature_UI_TRACK;

namespace Runtime.UI;

/// <summary>Edits the name, the avatar and the frame. Nothing is stored before Save.</summary>
public sealed partial class CustomizeModal : Modal<ModalData>
{
    private const float PageSlideDuration = 0.5f;

    // Avatars are listed in this frame, and frames around this avatar.
    private const int SampleId = 1;

    private static readonly BUTTON_NAME[] PageNames = [BUTTON_NAME.avatar, BUTTON_NAME.frame, BUTTON_NAME.theme];

    private readonly float pageWidth = 848;

    private PerfectButton btnClose = null!;
    private PerfectButton btnSave = null!;
    private UIAvatar avatar = null!;
    private TextField nameInput = null!;
    private CustomToggle toggleAvatar = null!;
    private CustomToggle toggleFrame = null!;
    private CustomToggle toggleTheme = null!;
    private RectTransform pageContent = null!;
    private List<UIAvatar> pageAvatar = [];
    private List<UIAvatar> pageFrame = [];
    /// <summary>
    /// The pending choice: read from the store in Init, changed by the items' listeners, written
    /// back only by Save.
    /// </summary>
    private int cacheAvatarId;
    private int cacheFrameId;
    private int cacheThemeId;

    private static LocalDataManager Local => DataManager.Local;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        Init();
        Refresh();
    }

    private static CustomToggle ToggleOf(UIAvatar item) => item.SceneObject.GetComponent<CustomToggle>()!;

    private static void LogClick(BUTTON_NAME name) => MenuActions.LogClick(name, PLACEMENT.profile);

    /// <summary>
    /// Passes over hidden items in the list. When nothing matches, no item is ticked, but the
    /// cached id stays as stored and Save keeps it.
    /// </summary>
    private static void Select(List<UIAvatar> page, Predicate<UIAvatar> isInUse)
    {
        if (page.Find(item => item.SceneObject.ActiveSelf && isInUse(item)) is { } item) ToggleOf(item).Click();
    }

    private void Init()
    {
        btnClose.Clicked.AddListener(() => Close(true));
        btnSave.Clicked.AddListener(Save);
        // Set before the listener goes on, so a stored name with characters that ValidateInput
        // would drop is shown whole until it is edited.
        nameInput.Text = Local.GetPlayerName() ?? "";
        nameInput.ValueChanged.AddListener(ValidateInput);
        nameInput.Selected.AddListener(_ => LogClick(BUTTON_NAME.edit_name));
        // The tabs exclude each other: a tap switches the old tab off and the new one on, and only the new one
        // is a page change worth a record.
        toggleAvatar.AddListener(isOn => ShowPageWhenOn(0, isOn));
        toggleFrame.AddListener(isOn => ShowPageWhenOn(1, isOn));
        toggleTheme.AddListener(isOn => ShowPageWhenOn(2, isOn));

        InitPageAvatar();
        InitPageFrame();
        // The caches must be filled before the two Select calls, whose conditions compare against
        // them.
        cacheAvatarId = Local.GetPlayerAvatarId();
        cacheFrameId = Local.GetPlayerFrameId();
        cacheThemeId = Local.GetPlayerThemeId();
        Select(pageAvatar, item => item.AvatarID == cacheAvatarId);
        Select(pageFrame, item => item.FrameID == cacheFrameId);
        SetPage(0, false);
    }

    private void InitPageAvatar()
    {
        pageAvatar.Free();
        // Only avatars for which IsClaimAvatar holds get an item, so the others cannot be chosen.
        foreach (var id in DataManager.Config.GetAvatars().Select(row => row.id).Where(Local.IsClaimAvatar))
        {
            AddItem(pageAvatar, id, SampleId, () => cacheAvatarId = id);
        }
    }

    private void InitPageFrame()
    {
        pageFrame.Free();
        foreach (var id in DataManager.Config.GetFrames().Select(row => row.id).Where(Local.IsClaimFrame))
        {
            AddItem(pageFrame, SampleId, id, () => cacheFrameId = id);
        }
    }

    /// <summary>
    /// The same item serves both pages: one id varies and the other is SampleId, while choose
    /// records the varying id in the right cache.
    /// </summary>
    private void AddItem(List<UIAvatar> page, int avatarId, int frameId, Action choose)
    {
        var item = page.Obtain()!;
        item.SetData(avatarId, frameId);
        item.SceneObject.Name = page == pageAvatar ? $"Avatar {avatarId}" : $"Frame {frameId}";
        ToggleOf(item).SetOn(false);
        ToggleOf(item).AddListener(isOn =>
        {
            // Picking a new item also switches the old one off. Going from id 3 to id 5, the event
            // from 3 must not put 3 back into the cache.
            if (!isOn) return;

            choose();
            Refresh();
        });
        item.SceneObject.SetActive(true);
    }

    private void ShowPageWhenOn(int page, bool isOn)
    {
        if (isOn) SetPage(page, true);
    }

    private void SetPage(int page, bool animated)
    {
        // A slide still under way would otherwise go on pulling the strip towards the earlier
        // page.
        Tween.Kill(pageContent);
        // Page 0 rests at 0, page 1 at -848 and page 2 at -1696.
        var target = new Vector2(-pageWidth * page, 0);
        if (animated) pageContent.TweenAnchoredPosition(target, PageSlideDuration).SetEase(Ease.InOutCubic);
        else pageContent.AnchoredPosition = target;
        LogClick(PageNames[page]);
    }

    private void Refresh() => avatar.SetData(cacheAvatarId, cacheFrameId);

    private void ValidateInput(string text)
    {
        // Keeps ASCII letters and digits only, so "Ann-7 B" becomes "Ann7B". Text is written back
        // only if something was dropped, so a repeat call with the cleaned text ends there.
        var cleaned = string.Concat(text.Where(char.IsAsciiLetterOrDigit));
        if (cleaned != text) nameInput.Text = cleaned;
    }

    private void Save()
    {
        // A refused name leaves the window open with nothing stored, so the player can correct it
        // without losing the choices.
        if (!PlayerName.TryStore(nameInput.Text)) return;

        Local.ChangePlayerAvatarId(cacheAvatarId);
        Local.ChangePlayerFrameId(cacheFrameId);
        Local.ChangePlayerThemeId(cacheThemeId);
        // Comes after all the writes, because listeners such as the avatar button read the stored
        // ids when it fires.
        DataManager.Transitioned.TriggerModifyProfile();
        LogClick(BUTTON_NAME.save);
        Close(true);
    }
}
