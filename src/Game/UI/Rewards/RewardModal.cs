/*
 * Brings the gift in step by step: description, then all slots together, then the prompt. The base
 * class ignores taps until RunEnterAsync ends.
 */
namespace Runtime.UI;

/// <summary>Shows the gift for a returning player; one tap closes it.</summary>
public sealed partial class RewardModal : RewardRowsModal<RewardModalData>
{
    private Transform txtDescription = null!;

    public override async Task Initialize(RewardModalData? modalData)
    {
        await base.Initialize(modalData);
        txtDescription.LocalScale = Vector3.Zero;
        txtTap.Text = ClaimPrompt;
    }

    protected override async Task RunEnterAsync()
    {
        await PopInAsync(txtDescription, PopDuration);
        foreach (var slot in ShownSlots) PopInAsync(slot, QuickDuration).Forget();

        // The delay equals the slots' pop time, so the prompt starts when they are done.
        await PopInAsync(txtTap.Transform, PopDuration, delay: QuickDuration);
        // Bobbing shifts the slots, so their rows must let go first.
        ReleaseSlots();
        StartBobbing();
    }

    protected override Task RunTapAsync() => RunCloseAsync();
}
