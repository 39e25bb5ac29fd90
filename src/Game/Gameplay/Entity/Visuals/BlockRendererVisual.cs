namespace Runtime.Gameplay;

/// <summary>The look of a block or of its outer layer.</summary>
public sealed class BlockRendererVisual : RendererVisual
{
    public void UpdateMaterial(Material material) => WriteMaterial(material);

    public void UpdateHighlightBooster(bool isVisible) =>
        ObjectRenderer.Properties.SetFloat(ShaderInputs.SelectionGuide, isVisible ? 1 : 0);
}
