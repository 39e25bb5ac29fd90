/*
 * Keeps the list of enabled pickers, which add and remove themselves through Instance, and hands
 * their visible renderers to a silhouette effect on the camera of the same object. OnCreate claims
 * Instance, OnStart builds the effect, and OnLateUpdate refills its renderer list each frame. A
 * picker enabled while Instance is null is not listed.
 */
namespace Runtime.Gameplay;

/// <summary>Sits on the board's camera and draws one outline around all the enabled <see cref="OutlinePicker"/>s.</summary>
public sealed class OutlineSettings : Component
{
    private const string OutlineCameraName = "ZorvCamera";
    private const float OutlineThickness = 1;

    private readonly List<OutlinePicker> _outlines = [];
    private Camera _sourceCamera = null!;
    private SilhouetteEffect? _effect;

    public static OutlineSettings? Instance { get; private set; }

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => Instance = null;

    public void AddOutline(OutlinePicker outline) => _outlines.Add(outline);

    public void RemoveOutline(OutlinePicker outline) => _outlines.Remove(outline);

    protected override void OnCreate()
    {
        // The liveness test lets a new scene's camera take over from a destroyed one; a second
        // living one removes itself below.
        if (!Instance.IsAlive())
        {
            Instance = this;
            return;
        }

        Log.Error("[OutlineSettings] A scene can have only one outline camera.");
        RemoveImmediate();
    }

    protected override void OnStart()
    {
        var outline = new Material(new Shader("outlineShader", IsTransparent: true));
        outline.Properties.SetFloat(Shader.PropertyId("_OutlineThickness"), OutlineThickness);
        outline.Properties.SetColor(Shader.PropertyId("_OutlineColor"), Color.White);

        _sourceCamera = RequireComponent<Camera>();
        _sourceCamera.Effect = _effect = new SilhouetteEffect(
            FindOutlineCamera(), new Material(new Shader("bufferShader")), outline);
    }

    protected override void OnLateUpdate()
    {
        if (_effect is null) return;

        // The field of view changes per level, and the mask has to match the picture it outlines.
        _effect.MaskCamera.FieldOfView = _sourceCamera.FieldOfView;
        _effect.Renderers.Clear();
        foreach (var outline in _outlines)
        {
            if (outline.IsVisible && _sourceCamera.Sees(outline.Renderer)) _effect.Renderers.Add(outline.Renderer);
        }
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate also ends here, and must not clear the Instance of the one that
        // stays.
        if (Instance == this) Instance = null;
        if (_effect is not null) _sourceCamera.Effect = null;
    }

    private Camera FindOutlineCamera()
    {
        // Reuses a child camera of that name if there is one, and otherwise builds it under this
        // object.
        var camera = GetComponentsInChildren<Camera>().Find(child => child.Name == OutlineCameraName)
            ?? SceneObject.Build(() => new SceneObject(OutlineCameraName).With<Camera>(), Transform).RequireComponent<Camera>();
        camera.Enabled = false;
        return camera;
    }
}
