/*
 * Opens the SDK overlay from the debug panel and compares it with the code's own validators and
 * categories. Those are found by reflection, so a newly added one is covered without touching the
 * test. The log is then searched for failures, and one button is pressed to show that displayed
 * values follow a change.
 */
namespace Runtime.Tests;

public sealed class OverlayTests
{
    [Fact]
    public void The_panel_opens_an_overlay_with_every_validator_and_category_and_live_values()
    {
        using var game = HeadlessGame.Start(settings: HeadlessGame.DebugSettings);
        game.OpenDebugPanel("Quon SDK");
        game.Cheat("Show Visualizer");

        foreach (var validator in Declared<IValidator>())
            Assert.True(game.Sees(validator.IsValid ? "Valid" : "Invalid", within: validator.Name), validator.Name);

        foreach (var category in Declared<IDebuggerCategory>())
        {
            game.ScrollTo(category.Name);
            game.Click(category.Name);
            // Labels are collected from this category's group alone, so a text of the same name in
            // another group cannot satisfy the checks.
            var texts = Scene.Find<CanvasSdkDebugger>()!.GetComponentsInChildren<DebuggerCategoryGroup>()
                .Single(group => group.Name == category.Name).GetComponentsInChildren<Label>().ConvertAll(label => label.Text);
            Assert.All(category.Buttons!, button => Assert.Contains(button.Name, texts));
            Assert.All(category.Fields!, field =>
            {
                Assert.Contains(field.Name, texts);
                Assert.DoesNotContain("<error: ", field.GetValue());
            });
        }

        Assert.DoesNotContain(game.LogLines, line => line.StartsWith("SdkDebugger: ") || line.StartsWith("Could not "));

        game.ScrollTo("Switch Sandbox Mode");
        // The value is checked before the click too, so the "True" awaited below must come from
        // the switch.
        Assert.False(game.Sees("True", within: "Adjust Debugger"));
        game.Click("Switch Sandbox Mode");
        game.WaitToSee("True", within: "Adjust Debugger");

        game.Click("Close", within: "CanvasSdkDebugger");
        game.Cheat("Test Show String Info");
        Assert.True(game.Sees("This is a test content", within: "DialogStringInfo"));
    }

    /// <summary>
    /// Creates one instance of each concrete type that implements T. Such a type needs a
    /// constructor without parameters, which may be private.
    /// </summary>
    private static List<T> Declared<T>() =>
    [
        .. typeof(T).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .Select(type => (T)Activator.CreateInstance(type, nonPublic: true)!),
    ];
}
