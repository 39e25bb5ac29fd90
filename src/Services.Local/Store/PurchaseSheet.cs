/*
 * Asks the player to buy or cancel one product and waits for the click. AskAsync builds the sheet,
 * fades it in and awaits a task that the two buttons complete; it then destroys the sheet and
 * returns true for Buy. The wait has no time limit.
 */
using Huegate.Kit;

namespace Huegate.Services;

/// <summary>The store's own Buy / Cancel sheet, above every window of the game.</summary>
internal static class PurchaseSheet
{
    private const int SortingOrder = 500;
    private const float AppearSeconds = 0.15f;

    public static async Task<bool> AskAsync(Product product)
    {
        var answer = new TaskCompletionSource<bool>();
        // The first click counts: TrySetResult ignores a later one, where SetResult would throw.
        var sheet = SceneObject.Build(() => Build(product, isBought => answer.TrySetResult(isBought)));

        // The game waits for an answer to every purchase, whatever becomes of its scene.
        sheet.KeepAcrossScenes();
        // Unscaled time lets the sheet appear even while the game is paused.
        _ = sheet.RequireComponent<UiGroup>().TweenFade(1, AppearSeconds).SetUnscaled();
        var isBought = await answer.Task;
        sheet.Destroy();
        return isBought;
    }

    private static SceneObject Build(Product product, Action<bool> answer)
    {
        var cancel = Ui.Button<Button>("Cancel", Tone.Grey).Width(0).Grow();
        var buy = Ui.Button<Button>("Buy").Width(0).Grow();
        cancel.Clicked.AddListener(() => answer(false));
        buy.Clicked.AddListener(() => answer(true));

        var column = Ui.Column(
            Ui.Well(
                Ui.Icon("shop"),
                Ui.Strong(product.Title),
                Ui.Title(product.LocalizedPriceText).Tinted(Theme.Gold),
                Ui.Note("This is a test store.\nNo money is charged.")),
            Ui.Row(cancel, buy));
        var canvas = Canvas.Create(nameof(PurchaseSheet), SortingOrder).Add(out UiGroup group);
        // Invisible until the tween in AskAsync raises the alpha to 1.
        group.Alpha = 0;
        return canvas.With(Ui.Shade(Theme.Dim).Fill().Solid(), Ui.Panel(column.Titled("Store", out _, Tone.Teal))).SceneObject;
    }
}
