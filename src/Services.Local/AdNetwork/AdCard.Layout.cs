/*
 * Builds the card's scene tree, a shade with a titled panel, and fills the card's button and label
 * fields on the way. AdCard.Open runs it and then attaches the listeners to those buttons.
 */
using Huegate.Kit;

namespace Huegate.Services;

internal sealed partial class AdCard
{
    private const int SortingOrder = 1100;
    private const float PictureSize = 300;

    private static SceneObject BuildTemplate(AdInfo ad, bool isRewarded)
    {
        var canvas = Canvas.Create(nameof(AdCard), SortingOrder).Add(out AdCard card);
        // A rewarded card's countdown starts empty because ShowCountdown fills it as the card
        // opens; an interstitial keeps this caption.
        var column = Ui.Column(
            Ui.Well(
                Ui.Tag(Tone.Gold, Ui.Caption("SAMPLE AD")),
                Ui.Hero(isRewarded ? "gift" : "star", PictureSize),
                Ui.Strong("Your game here"),
                Ui.Note($"A stand-in advertisement from {ad.NetworkName}.\nNothing is sold and nobody is paid."),
                card._adButton = Ui.Button<Button>("Learn More", Tone.Blue, ButtonSize.Small)),
            card._countdown = Ui.Caption(isRewarded ? "" : "Close it whenever you like").Named("Countdown"),
            card._closeButton = Ui.CloseButton<Button>());
        var panel = Ui.Panel(column.Titled("Advertisement", out _, Tone.Gold));
        return canvas.With(Ui.Shade(Theme.Dim).Fill().Solid(), panel).SceneObject;
    }
}
