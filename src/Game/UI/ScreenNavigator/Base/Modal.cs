/*
 * Gives the game's modals typed data, a close path and a banner slot. InitializeInternal casts the
 * argument and calls Initialize, which stores it and subscribes to game actions; Cleanup undoes
 * that and runs the close callback. Attach supplies the panel and slot, which decide the
 * transitions and whether banner changes matter.
 */
namespace Runtime.UI;

/// <summary>A modal of the game. It gets none for its data when opened without, or with data of another type.</summary>
public abstract class Modal<T> : Modal, IPanelWindow where T : ModalData
{
    protected T? ownerModalData;
    protected bool isFullScreenModal;
    protected SceneObject mainPanel = null!;
    protected SceneObject? adsBannerContainer;

    // Scaling a window that covers the screen would show its edges.
    protected override TransitionAnimation EnterAnimation =>
        isFullScreenModal ? KelmScreenNavigatorSettings.FadeIn : base.EnterAnimation;

    protected override TransitionAnimation ExitAnimation =>
        isFullScreenModal ? KelmScreenNavigatorSettings.FadeOut : base.ExitAnimation;

    /// <summary>
    /// Sealed, so subclasses extend the typed Initialize instead.
    /// </summary>
    public sealed override Task InitializeInternal(object? arg) => Initialize(arg as T);

    public virtual Task Initialize(T? modalData)
    {
        ownerModalData = modalData;
        SetUpBannerSlot();
        // Cleanup must remove this handler, or the dispatcher would keep the closed modal alive
        // and go on calling it.
        GameDirector.EventDispatcher.GameActionProceeded += OnBannerSwitched;
        return Task.CompletedTask;
    }

    public override Task Cleanup()
    {
        GameDirector.EventDispatcher.GameActionProceeded -= OnBannerSwitched;
        ownerModalData?.OnClosedCallbackAction?.Invoke();
        return Task.CompletedTask;
    }

    public virtual void Close(bool playAnimation)
    {
        // Does nothing while the modal is inactive in the hierarchy.
        if (SceneObject.ActiveInHierarchy) ScreenNavigator.Instance.PopModal(this, playAnimation).Forget();
    }

    public virtual void ShowToast(string toastMessage) => ToastManager.Instance.Show(toastMessage);

    /// <summary>
    /// A banner slot makes the modal full-screen; a missing one leaves an earlier setting alone.
    /// </summary>
    void IPanelWindow.Attach(SceneObject panel, SceneObject? bannerSlot) =>
        (mainPanel, adsBannerContainer, isFullScreenModal) = (panel, bannerSlot, isFullScreenModal || bannerSlot is not null);

    private void OnBannerSwitched(GameActionType action)
    {
        if (action == GameActionType.BannerSwitched) SetUpBannerSlot();
    }

    private void SetUpBannerSlot()
    {
        if (!isFullScreenModal || adsBannerContainer is null) return;

        var hasRemovedAds = DataManager.Local.HasBoughtRemoveAds;
        // The slot shows only if ads were not bought off and the banner is enabled. The banner
        // itself is hidden here just for buyers.
        adsBannerContainer.SetActive(!hasRemovedAds && DataManager.Local.IsBannerEnabled);
        if (hasRemovedAds) AdsManager.instance.HideBanner();
    }
}
