/*
 * Plays the chest window in two taps. Initialize loads a closed, hidden chest under chestArea, and
 * RunEnterAsync reveals it with the prompt. RunTapAsync then picks by _isOpen: opening sends the
 * slots from the chest to their places in the rows, closing uses the base class's exit.
 */
namespace Runtime.UI;

/// <summary>Shows a chest: the first tap opens it and the rewards fly out, the second closes the window.</summary>
public sealed partial class ChestRewardModal : RewardRowsModal<ChestModalData>
{
    private const int LidMilliseconds = 200;
    private const float FlyOutDuration = 1f;

    private Transform chestArea = null!;
    private GameChestUI _chest = null!;
    private bool _isOpen;

    public override async Task Initialize(ChestModalData? modalData)
    {
        await base.Initialize(modalData);
        // Opened without data, the window shows a wooden chest.
        var chest = await InstantiateChestPrefabAsync(modalData?.chestType ?? ChestType.Wood, chestArea, DestroyToken);
        _chest = chest.GetComponent<GameChestUI>()!;
        _chest.Transform.LocalPosition = Vector3.Zero;
        // This setter also disables the animator, so the animator has to be enabled again
        // afterwards or the opening clip could not take over.
        _chest.IsOpen = false;
        _chest.SceneObject.SetActive(false);
        _chest.ReadyWhileHidden();
        _chest.Animator.Enabled = true;
        _chest.SetBlockRaycast(false);
        txtTap.Text = "Tap To Open";
    }

    protected override Task RunEnterAsync()
    {
        _chest.SceneObject.SetActive(true);
        return PopInAsync(txtTap.Transform, PopDuration);
    }

    protected override Task RunTapAsync() => _isOpen ? RunCloseAsync() : RunOpenAsync();

    private static Task<SceneObject> InstantiateChestPrefabAsync(
        ChestType chestType, Transform parent, CancellationToken token) =>
        AssetLibrary.InstantiateAsync(GameChestUI.KeyOf(chestType), parent, token);

    private async Task RunOpenAsync()
    {
        _isOpen = true;
        _ = _chest.Animator.Play(GameChestUI.OpenTrigger);
        txtTap.Transform.LocalScale = Vector3.Zero;
        await Wait.Milliseconds(LidMilliseconds, DestroyToken);

        // The rows must stop arranging their slots before the loop moves them, or the layout could
        // pull them back.
        ReleaseSlots();
        foreach (var slot in ShownSlots)
        {
            // The row position is the flight's end, so it is read before the slot jumps to the
            // chest.
            var place = slot.Position;
            slot.Position = chestArea.Position;
            _ = slot.TweenMove(place, FlyOutDuration).SetEase(Ease.OutQuart);
            PopInAsync(slot, FlyOutDuration).Forget();
        }

        txtTap.Text = ClaimPrompt;
        // Takes as long as the flights, which are not awaited, so bobbing starts from the final
        // places.
        await PopInAsync(txtTap.Transform, FlyOutDuration);
        StartBobbing();
    }
}
