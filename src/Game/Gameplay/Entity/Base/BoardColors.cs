namespace Runtime.Gameplay;

/// <summary>The looks of the colour ids that blocks, gates and colour paths share.</summary>
public static class BoardColors
{
    public const int None = -1;

    public static BlockEntityColorItemData Of(int colorId) =>
        DataManager.Config.GetBlockEntityColorItemData(GameDirector.GridManager.GetEntityColorTypeFromGateId(colorId));
}
