/*
 * Gives each pushed modal a backdrop of its own. Push loads the modal, then passes AddBackdrop to
 * PushAsync as its preparation step, so the backdrop exists before any hook runs.
 */
namespace KelmScreenNavigator.Runtime.Core.Modals;

/// <summary>The stack of modals.</summary>
public sealed class ModalContainer : StackContainer<Modal>
{
    public IReadOnlyList<Modal> Modals => Stack;

    /// <summary>The asset key of the backdrop that each modal is given.</summary>
    public string BackdropKey { get; set; } = KelmScreenNavigatorSettings.DefaultModalBackdrop;

    public AsyncProcessHandle Push(ModalOptions options, object? arg) => new(RunTransitionAsync(async () =>
    {
        var modal = await LoadAsync<Modal>(options.Options.ResourcePath, options.Options.LoadAsync);
        await PushAsync(modal, options.Options, arg, () => AddBackdrop(modal, options.BackdropAlpha));
    }));

    private void AddBackdrop(Modal modal, float? alpha)
    {
        var backdrop = AssetLibrary.Instantiate(BackdropKey, Transform).GetComponent<ModalBackdrop>()!;
        // Adopted before Setup, so if Setup throws, discarding the modal destroys the backdrop
        // too.
        modal.Adopt(backdrop);
        // HidesBackdropCover is read before OnLoaded and InitializeInternal, so setting it there
        // is too late.
        backdrop.Setup(Rect, modal.HidesBackdropCover ? 0 : alpha);
        backdrop.Transform.SiblingIndex = modal.Transform.SiblingIndex;
    }
}
