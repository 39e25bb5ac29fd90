namespace Runtime.Gameplay.Manager;

/// <summary>The camera's height and vertical field of view for one board size.</summary>
public sealed record LevelCameraFOVWidthBasedData(int width, int height, float fov, float positionY);

/// <summary>The camera table.</summary>
public sealed record LevelCameraSetUpData(List<LevelCameraFOVWidthBasedData> data)
{
    public LevelCameraFOVWidthBasedData? GetCameraFOVWidthBasedData(int levelWidthBase, int levelHeightBase) =>
        data.Find(row => row.width == levelWidthBase && row.height == levelHeightBase);
}
