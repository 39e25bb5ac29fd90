/*
 * On each level load, looks up a height and field of view for the board's size, then adds
 * corrections for the banner and the kind of device. The table is loaded once in Initialize, which
 * must come before RunLoadLevelAsync. The layout size in the config must already be that of the
 * new level, because it is the key for the lookup.
 */
namespace Runtime.Gameplay.Manager;

/// <summary>
/// Places the main camera for each level, so that the board fills the room between the top bar and the boosters.
/// </summary>
public sealed class CameraManager : BaseManager
{
    private const string LevelCameraSetUpDataPath = "LevelCameraSetUpData";
    private const float ReferenceAspect = 1080f / 1920f;
    private const float LevelCameraPositionZ = -25.5f;
    private const float LevelCameraRotationX = -15;

    private static readonly Adjustment s_phone = new(VerticalOffset: 0.25f, AddedFieldOfView: 0);
    private static readonly Adjustment s_tabletPhone = new(0.25f, 3);
    private static readonly Adjustment s_tablet = new(0.25f, 7);
    private static readonly Adjustment s_tabletMoreZoom = new(0.25f, 10);

    // The table already leaves a phone room for the banner.
    private static readonly Adjustment s_phoneBanner = new(0, 0);
    private static readonly Adjustment s_tabletPhoneBanner = new(0, 0);
    private static readonly Adjustment s_tabletBanner = new(0, 0);

    private LevelCameraSetUpData _loadedLevelCameraSetUpData = null!;

    private static DeviceSizeType DeviceSize => DataManager.Transitioned.DeviceSizeType;

    public override void Initialize(CancellationToken cancellationToken)
    {
        base.Initialize(cancellationToken);
        _loadedLevelCameraSetUpData = AssetLibrary.Load<LevelCameraSetUpData>(LevelCameraSetUpDataPath);
    }

    public override Task RunLoadLevelAsync(bool isFirstSessionPlay)
    {
        AdjustCamera(Camera.Main, BannerAdjustment(), DeviceAdjustment());
        return Task.CompletedTask;
    }

    internal static SceneObject BuildTemplate() => new SceneObject(nameof(CameraManager)).With<CameraManager>();

    /// <summary>
    /// OutlineSettings looks for a Camera on its own object when it starts, so the two are built
    /// together.
    /// </summary>
    internal static SceneObject BuildCamera() => new SceneObject("Main Camera")
        .Placed(0, 0, LevelCameraPositionZ)
        .With<Camera>(camera => camera.BackgroundColor = BoardPalette.Night)
        .With<OutlineSettings>();

    /// <summary>
    /// The first matching case wins: bought ad removal beats everything, and a disabled banner
    /// matters only on the two phone sizes. The tablets get their banner value whether or not the
    /// banner is enabled.
    /// </summary>
    private static Adjustment BannerAdjustment() => DeviceSize switch
    {
        _ when DataManager.Local.HasBoughtRemoveAds => default,
        DeviceSizeType.Phone or DeviceSizeType.TabletPhone when !DataManager.Local.IsBannerEnabled => default,
        DeviceSizeType.Phone => s_phoneBanner,
        DeviceSizeType.TabletPhone => s_tabletPhoneBanner,
        _ => s_tabletBanner,
    };

    private static Adjustment DeviceAdjustment() => DeviceSize switch
    {
        DeviceSizeType.Tablet2 => s_tabletMoreZoom,
        DeviceSizeType.Tablet1 => s_tablet,
        DeviceSizeType.TabletPhone => s_tabletPhone,
        _ => s_phone,
    };

    /// <summary>Keeps the reference screen's horizontal extent on a screen of other proportions.</summary>
    private static float CorrectForAspect(float fieldOfView)
    {
        // The cast prevents an integer division, which would give 0 on a portrait screen. The
        // factor is above 1 on screens narrower than the reference.
        var factor = ReferenceAspect / ((float)Screen.Width / Screen.Height);
        // The tangent of half the angle is what scales with the visible extent, not the angle
        // itself. On a 1080 by 2400 screen the factor is 0.5625 / 0.45 = 1.25, so 40 degrees
        // become about 48.9.
        return float.RadiansToDegrees(2 * MathF.Atan(MathF.Tan(float.DegreesToRadians(fieldOfView) / 2) * factor));
    }

    private void AdjustCamera(Camera camera, Adjustment banner, Adjustment device)
    {
        var config = DataManager.Config;
        var row = _loadedLevelCameraSetUpData.GetCameraFOVWidthBasedData(
            config.LoadedLayoutLevelWidth, config.LoadedLayoutLevelHeight);
        // Only an exact match of width and height gives a row; any other board size uses the
        // camera data from the config.
        var view = row is null
            ? config.CameraData
            : new LevelCameraData(0, row.positionY, LevelCameraPositionZ, LevelCameraRotationX, row.fov);

        camera.Transform.Position = view.Position + Vector3.UnitY * (banner.VerticalOffset + device.VerticalOffset);
        camera.Transform.EulerAngles = new Vector3(view.rotation, 0, 0);
        // The additions come after the aspect correction, so they are plain degrees: a Tablet1
        // gets 7 more whatever its proportions.
        camera.FieldOfView = CorrectForAspect(view.fov) + banner.AddedFieldOfView + device.AddedFieldOfView;
    }

    private readonly record struct Adjustment(float VerticalOffset, float AddedFieldOfView);
}
