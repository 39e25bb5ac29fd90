namespace Runtime.Gameplay;

/// <summary>How one block colour looks.</summary>
public readonly record struct BlockEntityColorItemData(
    EntityColorType colorType, Material colorMaterial, Color mainColor, Color shadowColor);

/// <summary>How the screws and the screwdriver of one id look.</summary>
public readonly record struct BlockEntityScrewColorItemData(BlockScrewColorType colorType, Color mainColor, Color shadowColor);

/// <summary>The colours and materials of blocks, gates, ice and crates.</summary>
public sealed record BlockEntityColorData(
    Color iceColor,
    Color crateColor,
    Material iceMaterial,
    Material gridGateDefaultMaterial,
    Material gridGateIceMaterial,
    List<BlockEntityColorItemData> colorsData);

/// <summary>The board's colour table. It holds materials, so it is made from the palette and not read from a file.</summary>
public sealed record BlockEntityColorDataScriptableObject(
    BlockEntityColorData blockEntityColorData, List<BlockEntityScrewColorItemData> blockScrewcolorsData)
{
    public static Task<BlockEntityColorDataScriptableObject> LoadAsync(CancellationToken token)
    {
        if (token.IsCancellationRequested) return Task.FromCanceled<BlockEntityColorDataScriptableObject>(token);

        var blocks = BoardPalette.Blocks.Select((pair, id) =>
            new BlockEntityColorItemData((EntityColorType)id, BoardPalette.BlockMaterials[id], pair.Main, pair.Shade));
        var screws = Enum.GetValues<BlockScrewColorType>().Zip(BoardPalette.Blocks,
            (type, pair) => new BlockEntityScrewColorItemData(type, pair.Main, pair.Shade));
        var colors = new BlockEntityColorData(
            BoardPalette.Ice, BoardPalette.Wood, BoardPalette.Frozen, BoardPalette.Surface, BoardPalette.Frozen, [.. blocks]);
        return Task.FromResult(new BlockEntityColorDataScriptableObject(colors, [.. screws]));
    }
}
