namespace Runtime.LevelDesign;

/// <summary>A crate of a designed level.</summary>
public record struct CrateData(
    float horizontalPositionValue,
    float verticalPositionValue,
    float rotationX,
    float rotationY,
    float rotationZ,
    CrateType crateType,
    int counter);
