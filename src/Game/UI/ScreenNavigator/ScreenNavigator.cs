/*
 * Owns two stacks, one of screens and one of modals, and lets one change to them run at a time.
 * The public operations wrap their work in TakeTurnAsync, which guards it with isLoading. Code
 * that already runs inside a turn must call the stacks or PopModalsAboveAsync directly, because a
 * nested turn would wait for itself. Initialize has to come first: until then the queries answer
 * false and reaching for a stack throws.
 */
using ScreenContainer = KelmScreenNavigator.Runtime.Core.Screens.ScreenContainer;

namespace Runtime.UI;

/// <summary>The game's only way to open and close windows. Its operations take turns: each waits for the one before.</summary>
public sealed partial class ScreenNavigator : MonoSingleton<ScreenNavigator>
{
    private const string ModalsLayer = "ModalsContainer";
    private const string ScreensLayer = "ScreensContainer";

    private Transform containersHolderTransform = null!;
    private GlobalContainerLayerManager? globalContainerLayerManager;
    private bool isLoading;

    public bool IsOpeningAModal => IsInitialized && ModalStack.Current is not null;
    /// <summary>
    /// The root screen alone gives a count of 1, so this turns true with the second screen.
    /// </summary>
    public bool IsOpeningMoreThanAScreen => IsInitialized && ScreenStack.Screens.Count > 1;
    public bool IsOpenAWindowAbove => IsOpeningAModal || IsOpeningMoreThanAScreen;

    private bool IsInitialized => globalContainerLayerManager is not null;
    private ModalContainer ModalStack => Layer<ModalContainer>(ModalsLayer);
    private ScreenContainer ScreenStack => Layer<ScreenContainer>(ScreensLayer);

    /// <summary>Opens a modal without waiting for it.</summary>
    public static void Open(string key, ModalData? modalData = null) =>
        Instance.LoadModal(new WindowOptions(key), modalData).Forget();

    /// <summary>Opens a window in place of all that are open, without waiting for it.</summary>
    public static void OpenSingle(string key) => Instance.LoadSingleModal(new WindowOptions(key)).Forget();

    public static void OpenShop(Action onClosed) => Open(Constant.MODAL_SHOP, new ModalData(onClosed));

    public void Initialize()
    {
        isLoading = false;
        globalContainerLayerManager = SceneObject.GetComponent<GlobalContainerLayerManager>()
            ?? SceneObject.AddComponent<GlobalContainerLayerManager>();
        // Each layer is registered under its object's name, and Layer looks it up by that name.
        // The names given in the template must therefore equal the two constants.
        foreach (var layer in containersHolderTransform.SceneObject.GetComponentsInChildren<ContainerLayer>())
        {
            layer.SetUp(globalContainerLayerManager, layer.SceneObject.Name);
        }

        // Has to follow the loop, as the screens layer can be found only once it is set up.
        globalContainerLayerManager.Find<ScreenContainer>(ScreensLayer)?.Preload(new ScreenData());
        IdleMotion.Rests = IsBeneathModal;
        GameDirector.EventDispatcher.LevelStarted += OnLevelStarted;
        GameDirector.EventDispatcher.LevelResultCalculated += OnLevelResultCalculated;
    }

    // What a window's backdrop dims moves no more: each step of it would be drawn again beneath the window, and its
    // periods, out of step with the window's own, would keep the window's from being copied in instead of drawn.
    private bool IsBeneathModal(IdleMotion motion) =>
        IsInitialized && ModalStack.Current is { HidesBackdropCover: false } top && !motion.Transform.IsChildOf(top.Transform);

    public bool IsShowingModal(string modalName) => IsInitialized && ModalStack.Modals.Any(modal => IsNamed(modal, modalName));

    public bool IsShowingScreen(string screenName) =>
        IsInitialized && ScreenStack.Screens.Any(screen => IsNamed(screen, screenName));

    /// <summary>
    /// With no screen on the stack, Current is null and IsNamed answers false.
    /// </summary>
    public bool IsShowingOnlyScreen(string screenName) =>
        IsInitialized && !IsOpeningAModal && IsNamed(ScreenStack.Current, screenName);

    /// <summary>Does nothing when the top modal's name begins with the key.</summary>
    public Task LoadModal(WindowOptions option, ModalData? modalData = null) => TakeTurnAsync(async () =>
    {
        // Tested inside the turn and not before it, so the test sees what the previous operation
        // left on top. Two quick calls with the same key thus open one window.
        if (!IsNamed(ModalStack.Current, option.ResourcePath)) await ModalStack.Push(option, modalData);
    });

    /// <summary>
    /// Makes no test of the name: a window that is already open under this key is closed with the
    /// rest and opened anew.
    /// </summary>
    public Task LoadSingleModal(WindowOptions option, ModalData? modalData = null) => TakeTurnAsync(async () =>
    {
        await PopModalsAboveAsync(null);
        await ModalStack.Push(option, modalData);
    });

    /// <summary>Closes a modal as soon as those above it have been closed, unless it is gone by then.</summary>
    public async Task PopModal(Modal poppedModal, bool playAnimation)
    {
        var isDone = false;
        // Take modal A with B above it. The first round finds A covered, pops nothing and gives up
        // the turn; once B is gone, the next round finds A on top and pops it.
        while (true)
        {
            await TakeTurnAsync(async () =>
            {
                // True both when the modal is on top and when it has left the stack; in the second
                // case the line below pops nothing.
                isDone = !IsCovered(poppedModal);
                if (ModalStack.Current == poppedModal) await ModalStack.Pop(playAnimation);
            });
            if (isDone) return;

            // Waits outside the turn, because whatever closes the covering modals needs the turn
            // to do so.
            await Wait.While(() => IsCovered(poppedModal), DestroyToken);
        }
    }

    public void PopTopmostModal() => RunPopTopmostModalAsync(playAnimation: false).Forget();

    public void PopAllModals() => RunPopAllModalsAsync().Forget();

    public void PopAllAboveModals(Modal requestModal) => RunPopAllAboveModalsAsync(requestModal).Forget();

    public void PopAllAboveModals(SceneObject requestModal)
    {
        if (requestModal.GetComponent<Modal>() is { } modal) PopAllAboveModals(modal);
    }

    public Task LoadScreen(WindowOptions option, ScreenData? screenData = null) => TakeTurnAsync(async () =>
    {
        // Leaves the modals open too, since the return comes before they are popped.
        if (IsNamed(ScreenStack.Current, option.ResourcePath)) return;

        await PopModalsAboveAsync(null);
        await ScreenStack.Push(option, screenData);
    });

    /// <summary>The root screen is never popped.</summary>
    public Task PopScreen(bool playAnimation) => TakeTurnAsync(async () =>
    {
        if (IsOpeningMoreThanAScreen) await ScreenStack.Pop(playAnimation);
    });

    public Task PopToRootScreen() => TakeTurnAsync(async () =>
    {
        await PopModalsAboveAsync(null);
        // The number of pops is fixed at the start: 3 screens take 2 pops and leave the root.
        for (var count = ScreenStack.Screens.Count; count > 1; count--) await ScreenStack.Pop(playAnimation: false);
    });

    /// <summary>
    /// Lets waiting operations go on after a change of scene without asking whether the last one
    /// has ended.
    /// </summary>
    public void OnTriggerChangeScene() => isLoading = false;

    public Task CallBackKeyOperationAsync() => HandleBackKeyOperationAsync();

    /// <summary>
    /// Modals go before screens, and with the root screen alone the key does nothing, as PopScreen
    /// leaves it in place.
    /// </summary>
    private Task HandleBackKeyOperationAsync() =>
        IsOpeningAModal ? RunPopTopmostModalAsync(playAnimation: false) : PopScreen(playAnimation: false);

    private Task RunPopTopmostModalAsync(bool playAnimation) => TakeTurnAsync(async () => await ModalStack.Pop(playAnimation));

    private Task RunPopAllModalsAsync() => TakeTurnAsync(() => PopModalsAboveAsync(null));

    /// <summary>
    /// The test matters for a modal that has already left the stack: it would never equal Current,
    /// and the loop would close every modal in search of it.
    /// </summary>
    private Task RunPopAllAboveModalsAsync(Modal requestModal) =>
        TakeTurnAsync(() => IsCovered(requestModal) ? PopModalsAboveAsync(requestModal) : Task.CompletedTask);

    private async Task PopModalsAboveAsync(Modal? kept)
    {
        // Null stands for keeping none. With A, B and C open and A kept, C and B are popped and
        // the loop stops at A. The count caps the pops at the number of modals open at the start.
        for (var count = ModalStack.Modals.Count; count > 0 && ModalStack.Current != kept; count--)
        {
            await ModalStack.Pop(playAnimation: false);
        }
    }

    private async Task TakeTurnAsync(Func<Task> operation)
    {
        while (isLoading) await CheckWaitForFinishLoading();

        // Nothing is awaited between the loop's last test and this line. When several callers are
        // waiting, the first to resume takes the turn and the others find the flag set and wait
        // again.
        isLoading = true;
        try
        {
            await operation();
        }
        finally
        {
            // Reset even when the operation throws; otherwise all later operations would wait
            // without end.
            isLoading = false;
        }
    }

    private Task CheckWaitForFinishLoading() => Wait.While(() => isLoading, DestroyToken);

    /// <summary>
    /// A modal that is no longer on the stack does not count as covered, which is what ends the
    /// wait in PopModal.
    /// </summary>
    private bool IsCovered(Modal modal) => ModalStack.Current != modal && ModalStack.Modals.Contains(modal);

    private T Layer<T>(string name) where T : ContainerLayer =>
        globalContainerLayerManager?.Find<T>(name) ?? throw new InvalidOperationException($"The layer {name} is not set up.");

    /// <summary>
    /// Matches the beginning of the name and minds case: "Shop" fits "Shop" and "ShopWide" but not
    /// "shop".
    /// </summary>
    private static bool IsNamed(Window? window, string prefix) =>
        window is not null && window.SceneObject.Name.StartsWith(prefix, StringComparison.Ordinal);
}
