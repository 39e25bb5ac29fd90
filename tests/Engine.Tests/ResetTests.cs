/*
 * Checks that a restart throws while a static field still holds something from the last run, and
 * that the error names each such field but not one cleared by its owner's load hook.
 */
namespace Huegate.Engine.Tests;

public sealed class ResetTests
{
    [Fact]
    public void A_new_game_names_the_statics_that_kept_a_value_and_not_those_that_their_owner_resets()
    {
        using var app = HeadlessApp.Empty(null, typeof(ResetTests));
        Remembered.Level = 7;
        Remembered.Seen.Add(new Remembered.Visit("menu"));
        Remembered.Reset = 3;

        var failure = Assert.Throws<HeadlessException>(() => app.Restart());
        // The first line of the message is skipped; each line after it names one field, sorted
        // here so that their order doesn't matter.
        var named = failure.Message.Split('\n').Skip(1).Order();
        Assert.Equal([$"{typeof(Remembered).FullName}.Level", $"{typeof(Remembered).FullName}.Seen"], named);

        (Remembered.Level, Remembered.Seen[0]) = (0, new Remembered.Visit("shop"));
        // Level is back at zero and Seen still holds one item, a different one, so Seen alone must
        // fail this restart.
        Assert.Throws<HeadlessException>(() => app.Restart());

        Remembered.Seen.Clear();
        app.Restart();
    }

    private static class Remembered
    {
        public static readonly List<Visit> Seen = [];
        public static int Level;
        public static int Reset;

        [OnLoad(LoadPhase.ResetStatics)]
        private static void ResetStatics() => Reset = 0;

        public sealed record Visit(string Screen);
    }
}
