namespace Runtime.LevelDesign;

/// <summary>A designed colour-path cell, counted from 1. Colour -1 marks a cell without a path.</summary>
public record struct LevelDesignGridColorPathData(LevelDesignGridCoordinateData gridCoordinate, int colorTypeValue);
