namespace Huegate.Engine.Rendering;

/// <summary>A half-line in the world.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>A perspective view along its object's +z.</summary>
public sealed class Camera : Component
{
    private const float NearPlane = 2;
    private const float FarPlane = 100;


    /// <summary>The enabled camera that the world is drawn with.</summary>
    public static Camera Main => EngineState.Current.MainCamera ?? throw new InvalidOperationException("The scene has no enabled camera.");

    public static bool HasMain => EngineState.Current.MainCamera is not null;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>One bit for each layer that is drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    public SilhouetteEffect? Effect { get; set; }

    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Aspect, NearPlane, FarPlane);

    private static float Aspect => (float)Screen.Width / Screen.Height;

    private static Vector2 HalfScreen => new Vector2(Screen.Width, Screen.Height) / 2;

    public bool Sees(Renderer renderer) => (CullingMask & (1 << renderer.SceneObject.Layer)) != 0;

    /// <summary>False when the box lies wholly beyond one of the six planes of the view.</summary>
    public bool Sees(Bounds box)
    {
        var corners = Array.ConvertAll(box.Corners(), corner => Vector4.Transform(corner, ViewProjection));
        return Enumerable.Range(0, 3).All(axis =>
            corners.Any(clip => clip[axis] <= clip.W) && corners.Any(clip => clip[axis] >= (axis == 2 ? 0 : -clip.W)));
    }

    /// <summary>The width and height of the view at a distance in front of the camera.</summary>
    public Vector2 ViewSizeAt(float distance) =>
        new Vector2(Aspect, 1) * 2 * distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    public Ray ScreenPointToRay(Vector2 point)
    {
        var across = (point / HalfScreen - Vector2.One) * ViewSizeAt(1) / 2;
        return new Ray(Transform.Position, Vector3.Transform(Vector3.Normalize(new Vector3(across, 1)), Transform.Rotation));
    }

    /// <summary>The screen point, with the distance in front of the camera as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var clip = Vector4.Transform(position, ViewProjection);
        return new Vector3((new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) * HalfScreen, clip.W);
    }

    protected override void OnEnable() => EngineState.Current.MainCamera ??= this;

    protected override void OnDisable()
    {
        if (EngineState.Current.MainCamera == this) EngineState.Current.MainCamera = null;
    }
}
