/*
 * Sells one fixed pack and tells the holder what was bought, after the base class has handed the
 * contents to the player's data.
 */
namespace Runtime.UI;

/// <summary>The pack that is offered when a level is lost.</summary>
public sealed class LoseOfferPackElement : PackElement
{
    public Action<List<ResourceData>>? PackBoughtAction { get; private set; }

    protected override SellPackType Pack => SellPackType.LoseOffer_1;

    public void SetUp(bool isInShopMenu, Action<List<ResourceData>>? packBoughtAction)
    {
        PackBoughtAction = packBoughtAction;
        // The base set-up fills the labels and wires the button, so a click needs this call too.
        SetUp(isInShopMenu);
    }

    protected override void Grant()
    {
        base.Grant();
        PackBoughtAction?.Invoke(Contents);
    }

    internal static LoseOfferPackElement Build() =>
        Ui.Element<LoseOfferPackElement>(pack => pack.LowCard("Keep It Up Offer", "rescue_offer", Tone.Purple));
}
