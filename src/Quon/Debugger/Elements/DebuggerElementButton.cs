/*
 * Runs a debug action on click, through Log.Guard.
 */
using Huegate.Kit;

namespace Quon;

/// <summary>One action of a category.</summary>
public sealed class DebuggerElementButton : Button
{
    private Label buttonText = null!;
    private Action? _onClick;

    public void Set(string title, Action? onClick) => (buttonText.Text, _onClick) = (title, onClick);

    internal static DebuggerElementButton Build()
    {
        var button = Ui.Button<DebuggerElementButton>("", out var text, Tone.Teal, ButtonSize.Compact);
        button.buttonText = text;
        // The listener looks up _onClick at the moment of the click, so an action that Set assigns
        // after Build is the one that runs.
        button.Clicked.AddListener(() => Log.Guard(button._onClick));
        return button;
    }
}
