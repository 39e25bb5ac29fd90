namespace Runtime.UI;

/// <summary>Pieces that several level windows share.</summary>
internal static class LevelLayouts
{
    /// <summary>How far below the top of the screen the counters above a window stand.</summary>
    public const float CounterDrop = -90;

    public static Box CoinPill(out Label coins) => Ui.Pill("coin", out coins, 330).At(Align.TopRight, -205, CounterDrop);

    /// <summary>The coin balance as a button that leads to the shop.</summary>
    public static Button BuyCoinsButton(out Label coins) => Ui
        .Tappable(Ui.Pill("coin", out coins, 330).With(PlusBadge().At(Align.Right, -8)))
        .Named("Buy Coins")
        .At(Align.TopRight, -225, CounterDrop);

    /// <summary>Calms what lies behind a window without a frame. It is oversized, to cover the screen while it pops in.</summary>
    public static Image Curtain() => Ui.Shade(Theme.Ink with { A = 0.88f }).Named("Curtain").Fill(-Screen.Width);

    public static Box PlusBadge() => Ui.Badge(Ui.Icon("plus", 40).At(Align.Center, 0, 2), Tone.Green);

    /// <summary>A dialog's panel that takes its turn in a column, so that offers can stand below it.</summary>
    public static StackLayout PanelInFlow(StackLayout column) =>
        Ui.Panel(column).Set(panel => panel.GetComponent<LayoutItem>()!.Ignore = false);

    /// <summary>A click beside this window does not close it, because it is the player's only way on.</summary>
    public static SceneObject StayingOpen(this SceneObject window)
    {
        window.RequireComponent<Modal>().StaysOpenOnBackdropClick = true;
        return window;
    }

    public static Tween PopFromNothing(this Transform target, float duration)
    {
        target.LocalScale = Vector3.Zero;
        return target.TweenScale(1f, duration).SetEase(Ease.OutBack);
    }

    public static Tween FadeFromNothing(this UiGroup group, float duration)
    {
        group.Alpha = 0f;
        return group.TweenFade(1f, duration);
    }
}
