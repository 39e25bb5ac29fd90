namespace Runtime.LevelDesign;

/// <summary>One set of screws on a block, and the screwdriver that opens it.</summary>
public record struct LevelBlockScrewMatchedData(int id, int screwdriverId);
