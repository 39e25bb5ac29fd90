namespace Runtime.Gameplay;

/// <summary>What absorbed a hammer blow. When nothing did, the block itself breaks.</summary>
public readonly record struct BlockGetHammeredData(
    bool hasHammeredOnLockedBlock = false,
    bool hasHammeredOnIceBlock = false,
    bool hasHammeredOnBombBlock = false,
    bool hasHammeredOnScrewLockedBlock = false,
    int hammeredScrewLockedBlockScrewdriverId = BlockModel.NoScrewdriver)
{
    public static BlockGetHammeredData Nothing => new(hasHammeredOnLockedBlock: false);
}
