/*
 * Checks shared widgets in a running headless game: covering backgrounds, paced buttons and pooled
 * toasts. Each test looks at the live scene objects, not at templates, because size, timing and
 * reuse show only once the game has laid things out and run for a while.
 */
using Runtime.Manager.Toasts;

namespace Runtime.Tests;

public sealed class WidgetTests
{
    // Held at a point and sized from the art, a background is cropped by the screen where shapes differ, never stretched.
    [Fact]
    public void The_screens_backgrounds_cover_the_screen_in_the_proportions_of_their_art()
    {
        using var game = HeadlessGame.Start(level: 17);
        var seen = new HashSet<string>(CoveringShown());
        // The home screen, the level and a running freeze each show a different background, so the
        // game is led through all three and the names are gathered on the way.
        game.EnterLevel();
        game.StartTimer();
        game.Click("Freezer");
        game.Run(0.5);
        seen.UnionWith(CoveringShown());
        // The checks on each image pass when no image is found, so this comparison makes sure that
        // all three backgrounds were really examined.
        Assert.Equal(["backdrop", "frost", "home_landscape"], seen.Order());

        static IEnumerable<string> CoveringShown()
        {
            var shown = Scene.FindAll<Image>().Where(image => image.Sprite?.Name is "backdrop" or "home_landscape" or "frost").ToList();
            Assert.All(shown, image =>
            {
                var (rect, art) = (image.Rect, image.Sprite!.Size);
                Assert.NotNull(image.GetComponent<CoveringBackground>());
                // Equal anchors hold the image at a point, and only then is SizeDelta its actual
                // size. The ratio and cover checks below depend on that.
                Assert.Equal(rect.AnchorMin, rect.AnchorMax);
                Assert.Equal(art.X / art.Y, rect.SizeDelta.X / rect.SizeDelta.Y, 3);
                Assert.True(rect.SizeDelta.X >= Screen.Width && rect.SizeDelta.Y >= Screen.Height, $"{image.Name} is {rect.SizeDelta}");
            });
            return shown.Select(image => image.Sprite!.Name);
        }
    }

    [Fact]
    public void Each_button_paces_its_own_taps_and_a_direct_click_is_not_paced()
    {
        using var game = HeadlessGame.Start();
        var canvas = Canvas.Create("Over", 10).Transform;
        var heard = new List<string>();
        var (left, right) = (Button("left"), Button("right"));
        left.Rect.AnchoredPosition = new Vector2(-300, 0);
        right.Rect.AnchoredPosition = new Vector2(300, 0);
        game.Sounds.Clear();

        game.ClickAt(Screen.Size / 2 - new Vector2(300, 0));
        game.ClickAt(Screen.Size / 2 + new Vector2(300, 0));
        left.Click();
        // Only the direct click has been heard so far; the two taps wait for the run that follows.
        // Neither tap cancels the other, so "left" and "right" are both added then, and each of
        // the three clicks plays its sound.
        Assert.Equal(["left"], heard);
        game.Run(0.2);

        Assert.Equal(["left", "left", "right"], heard);
        Assert.Equal(3, game.Sounds.Count(sound => sound == AudioConstants.CLICK_BUTTON));

        PerfectButton Button(string name)
        {
            var button = UiObject.Create<PerfectButton>(name, canvas);
            button.Rect.SizeDelta = new Vector2(200);
            button.Clicked.AddListener(() => heard.Add(name));
            return button;
        }
    }

    [Fact]
    public void Toasts_shown_together_are_kept_and_lent_again_without_new_ones()
    {
        using var game = HeadlessGame.Start();
        foreach (var text in (string[])["One", "Two", "Three"]) ToastManager.Instance.Show(text);
        // Three seconds are enough for the first toasts to finish and become free to lend again.
        game.Run(3);
        foreach (var text in (string[])["Four", "Five", "Six"]) ToastManager.Instance.Show(text);
        game.Run(0.5);

        // Hidden toasts are counted too. Six would mean that the second round made new ones, and
        // fewer than three that toasts shown together replaced one another.
        Assert.Equal(3, ToastManager.Instance.GetComponentsInChildren<Toast>(includeInactive: true).Count);
        Assert.True(game.Sees("Four") && game.Sees("Five") && game.Sees("Six"));
    }
}
