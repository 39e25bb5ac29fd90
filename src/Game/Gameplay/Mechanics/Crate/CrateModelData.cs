namespace Runtime.Gameplay;

/// <summary>One crate of a level, with the number of hits that break it.</summary>
public readonly record struct CrateModelData(CrateType crateType, Vector3 position, Vector3 rotation, int counter);
