namespace Runtime.Gameplay;

/// <summary>The colours and the selection fade of a colour path, a screw or a screwdriver.</summary>
public sealed class ObjectRendererVisual : RendererVisual
{
    public void UpdateColor(Color mainColor, Color shadowColor) => WriteColors(mainColor, shadowColor);

    public void FadeSelection(float value) => ObjectRenderer.Properties.SetFloat(ShaderInputs.SelectionColor, value);

    public void ResetFadeSelection() => FadeSelection(0);
}
