namespace Runtime.Gameplay;

/// <summary>What a magnet tore off a block. When there was nothing, the block itself is pulled.</summary>
public readonly record struct BlockGetMagnetizedData(
    bool hasMagnetizedOnLockedBlock = false,
    bool hasMagnetizedOnIceBlock = false,
    bool hasMagnetizedOnBombBlock = false,
    bool hasMagnetizedOnScrewLockedBlock = false)
{
    public static BlockGetMagnetizedData Nothing => default;
}
