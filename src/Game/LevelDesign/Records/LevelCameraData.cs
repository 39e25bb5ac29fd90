/*
 * Copies the designed camera values unchanged and uncoded, so they can be read before
 * LevelData.Decrypt has run.
 */
using Newtonsoft.Json;

namespace Runtime.LevelDesign;

/// <summary>The camera placement of a level.</summary>
public record struct LevelCameraData(float positionX, float positionY, float positionZ, float rotation, float fov)
{
    public LevelCameraData(LevelDesignCameraData design)
        : this(design.positionX, design.positionY, design.positionZ, design.rotation, design.fov)
    {
    }

    /// <summary>
    /// Derived from the three stored coordinates, and therefore left out of the JSON.
    /// </summary>
    [JsonIgnore] public readonly Vector3 Position => new(positionX, positionY, positionZ);
}
