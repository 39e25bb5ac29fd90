namespace Huegate.Kit;

/// <summary>Makes a control answer the pointer: it swells under it, sinks when pressed and greys when disabled.</summary>
public sealed class ButtonLook : Component
{
    private const float HoverScale = 1.035f;
    private const float FlatPressScale = 0.93f;
    private const float DisabledAlpha = 0.65f;
    private const float Responsiveness = 24;

    private Control _control = null!;
    private Box _body = null!;
    private UiGroup _content = null!;
    private Image? _face;
    private ControlState _shownState;
    private float _scale = 1;

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Show(_control.State);
        }
    }

    /// <summary>Moves with the face, so a badge put here sinks with the button.</summary>
    public Component Content => _content;

    /// <param name="tone">None for a control without a face of its own.</param>
    /// <param name="depth">Scales the corners, outline and lip of the face.</param>
    internal static T Dress<T>(T control, Tone? tone, float depth, ReadOnlySpan<Node> content) where T : Control
    {
        var look = control.SceneObject.AddComponent<ButtonLook>();
        look._control = control;
        look._content = Ui.Create<UiGroup>("Content").With(content);
        look._body = Ui.Create<Box>("Body").With(look._content);
        if (tone is { } faceTone)
        {
            look._face = look._body.On(Surfaces.Raised(faceTone), depth).SceneObject.GetComponent<Image>();
            look.Tone = faceTone;
        }

        return control.With(look._body);
    }

    protected override void OnLateUpdate()
    {
        if (_shownState != _control.State) Show(_control.State);

        var target = _control.State switch
        {
            ControlState.Hovered => HoverScale,
            ControlState.Pressed when _face is null => FlatPressScale,
            _ => 1,
        };
        if (_scale == target) return;

        _scale = float.Lerp(target, _scale, MathF.Exp(-Responsiveness * Time.UnscaledDeltaTime));
        if (Math.Abs(_scale - target) < 0.002f) _scale = target;
        _body.Transform.LocalScale = new Vector3(_scale);
    }

    private void Show(ControlState state)
    {
        _shownState = state;
        if (_face is null) return;

        _face.Sprite = Surfaces.Raised(Tone, state);
        _content.Alpha = state == ControlState.Disabled ? DisabledAlpha : 1;
        var lift = Surfaces.Lip * 0.7f - (state == ControlState.Pressed ? Surfaces.Sink : 0);
        _content.RectTransform.AnchoredPosition = new Vector2(0, lift * _face.BorderScale);
    }
}
