/*
 * Edits the player's picture, frame and name through the profile windows and checks when a change
 * takes hold. Pictures and frames are compared with the top bar or the ticked toggles, names with
 * what DataManager.Local returns. Name tests type through Retype, which empties the field first so
 * that the old name cannot mix with the new one.
 */
namespace Runtime.Tests.Menu;

public sealed class ProfileTests
{
    [Fact]
    public void A_choice_among_owned_pictures_reaches_the_top_bar_only_when_saved()
    {
        using var game = HeadlessGame.Start(level: 25);
        var topBar = Scene.Find<AvatarButton>()!.Avatar;
        game.Click("Profile");
        game.WaitToSee("03/2026");
        game.Click("Edit");
        game.Click("Avatar 5");
        Assert.False(game.Shows("Avatar 6"));
        // Closing drops the choice of Avatar 5: the save made later still leaves picture 1 in the
        // top bar.
        game.Click("Close");

        game.Click("Edit");
        game.Click("Frame");
        game.Click("Frame 2");
        Assert.Equal((1, 1), (topBar.AvatarID, topBar.FrameID));
        game.Click("Save");
        Assert.Equal((1, 2), (topBar.AvatarID, topBar.FrameID));
    }

    [Fact]
    public void Each_page_ticks_the_picture_in_use_alone()
    {
        using var game = HeadlessGame.Start(level: 25);
        DataManager.Local.ChangePlayerFrameId(2);
        game.Click("Profile");
        game.Click("Edit");
        game.Click("Frame");
        game.Run(1);

        // Requiring a Toggle that is on leaves out pictures that are mere display, such as the one
        // in the top bar. The names are sorted before comparing, so the order of canvases does not
        // matter.
        var ticked = Canvas.All.SelectMany(canvas => canvas.GetComponentsInChildren<UIAvatar>())
            .Where(item => item.SceneObject.GetComponent<Toggle>() is { IsOn: true })
            .Select(item => item.SceneObject.Name);
        Assert.Equal(["Avatar 1", "Frame 2"], ticked.Order());
    }

    /// <summary>
    /// Hyphen and space are stripped while typing. Eighteen letters are accepted and nineteen
    /// refused, and "&lt;&gt;" is cleaned down to nothing, so it gets the complaint for a missing
    /// name. A refused name leaves the old one in place.
    /// </summary>
    [Theory]
    [InlineData("Ann-Marie 2", "AnnMarie2", null)]
    [InlineData("abcdefghijklmnopqr", "abcdefghijklmnopqr", null)]
    [InlineData("abcdefghijklmnopqrs", null, "Name too long")]
    [InlineData("<>", null, "Please enter your name")]
    public void A_name_is_cleaned_while_typed_and_checked_when_saved(string typed, string? stored, string? complaint)
    {
        using var game = HeadlessGame.Start();
        game.Click("Profile");
        game.Click("Edit");
        var before = DataManager.Local.GetPlayerName();
        Retype(game, typed);
        game.Click("Save");
        Assert.Equal(stored ?? before, DataManager.Local.GetPlayerName());
        game.WaitToSee(complaint ?? stored!, within: complaint is null ? Constant.MODAL_PROFILE : null);
    }

    [Theory]
    [InlineData("OK", "^Zoe$")]
    [InlineData("Close", @"^Player\d{6}$")]
    public void Renaming_completes_once_whichever_way_it_is_left(string button, string name)
    {
        using var game = HeadlessGame.Start();
        var completions = 0;
        ScreenNavigator.Open(Constant.MODAL_RENAME, new RenameModalData(() => completions++));
        Retype(game, "Zoe");
        // A click beside the window must not end the renaming; otherwise the buttons below could
        // no longer be found.
        game.ClickAt(new Vector2(30, 60));
        game.Run(1);

        // Looked up once, so the second click lands on the same spot even while the window is
        // closing; the callback must still run only once.
        var point = game.PointOf(button);
        game.ClickAt(point);
        game.Run(0.16);
        game.ClickAt(point);
        game.Run(1);
        Assert.Equal(1, completions);
        Assert.Matches(name, DataManager.Local.GetPlayerName());
    }

    private static void Retype(HeadlessGame game, string text)
    {
        game.Click(nameof(TextField));
        // The caret has to stand at the end: Backspace at the start would remove nothing and the
        // loop below would not finish.
        game.Press(Key.End);
        while (TextField.Focused!.Text.Length > 0) game.Press(Key.Backspace);
        game.Type(text);
    }
}
