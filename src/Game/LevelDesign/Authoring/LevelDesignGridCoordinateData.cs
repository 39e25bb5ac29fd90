namespace Runtime.LevelDesign;

/// <summary>A cell of a designed level.</summary>
public record struct LevelDesignGridCoordinateData(int x, int y);
