/*
 * Builds the toast template and stores its fade group and label in the fields that Init and
 * Animate work on.
 */
namespace Runtime.Manager.Toasts;

public sealed partial class Toast
{
    [Template("toast_text")]
    internal static SceneObject BuildTemplate()
    {
        var toast = Ui.Create<Toast>().Size(900, 160).On(Surfaces.Slab(Tone.Night), 0.6f);
        return toast.Add(out toast._group).With(toast._displayText = Ui.Text().Fill(new Insets(44, 44, 16, 30))).SceneObject;
    }
}
