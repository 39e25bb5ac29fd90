namespace Runtime.Gameplay;

/// <summary>The look of a gate's mesh: its colour, or ice.</summary>
public sealed class GridGateRendererVisual : RendererVisual
{
    public void SetDefaultVisual() => WriteMaterial(DataManager.Config.GetGridGateDefaultMaterial());

    public void SetIceVisual() => WriteMaterial(DataManager.Config.GetGridGateIceMaterial());

    public void UpdateColor(Color mainColor, Color shadowColor) => WriteColors(mainColor, shadowColor);
}
