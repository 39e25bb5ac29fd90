using Newtonsoft.Json;

namespace Runtime.LevelDesign;

/// <summary>The camera placement of a designed level.</summary>
public record struct LevelDesignCameraData(float positionX, float positionY, float positionZ, float rotation, float fov)
{
    [JsonIgnore] public readonly Vector3 Position => new(positionX, positionY, positionZ);
}
