/*
 * Shows a title and a scrollable text on top of the overlay. Build assembles the dialog, Show
 * replaces its content and activates it, and Hide, which the close button also calls, only
 * deactivates it, so one dialog serves each call.
 */
using System.Text.RegularExpressions;
using Huegate.Kit;

namespace Quon;

/// <summary>Shows a text that is too long for its row.</summary>
public sealed partial class DialogStringInfo : Component
{
    private const float TextHeight = 1300;

    private Label txtTitle = null!;
    private Label txtMessage = null!;
    private ScrollView _scroll = null!;

    public void Show(string title, string message)
    {
        txtTitle.Text = title;
        // Modules colour their reports freely, but the sizes they ask for would be unreadable here.
        txtMessage.Text = SizeTag().Replace(message, "");
        SceneObject.SetActive(true);
        // The scroll view is reused, so a new text must not inherit the movement or position of
        // the last one.
        _scroll.StopMovement();
        _scroll.VerticalNormalizedPosition = 1;
    }

    public void Hide() => SceneObject.SetActive(false);

    internal static DialogStringInfo Build()
    {
        var dialog = Ui.Create<DialogStringInfo>().Fill();
        var close = Ui.CloseButton<Button>();
        close.Clicked.AddListener(dialog.Hide);
        dialog.txtMessage = Ui.Text("", Theme.DataText).Tinted(Color.White).Aligned(Align.TopLeft).Rich();
        var text = Ui.Inset(dialog._scroll = Ui.ScrollList(dialog.txtMessage)).On(Surfaces.Rounded, tint: Theme.Ink).Height(TextHeight);
        return dialog.With(
            Ui.Shade(Theme.Dim).Solid().Fill(),
            Ui.Panel(Ui.Column(text).Titled("", out dialog.txtTitle).With(close)));
    }

    /// <summary>
    /// Only the tags match, not the text between them: "&lt;size=40&gt;Hi&lt;/size&gt;" becomes
    /// "Hi", while a colour tag stays.
    /// </summary>
    [GeneratedRegex("<size=[^>]*>|</size>")]
    private static partial Regex SizeTag();
}
