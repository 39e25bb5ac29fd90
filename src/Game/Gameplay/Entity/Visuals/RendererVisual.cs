namespace Runtime.Gameplay;

/// <summary>Owns the shader inputs of the mesh on its object, and keeps the object's emblems in step with them.</summary>
public abstract class RendererVisual : Component
{
    protected MeshRenderer ObjectRenderer => field ??= RequireComponent<MeshRenderer>();

    public void UpdateStar(bool hasStar)
    {
        ObjectRenderer.Properties.SetFloat(ShaderInputs.HasStar, hasStar ? 1 : 0);
        GetComponent<Emblems>()?.ShowStar(hasStar);
    }

    protected void WriteColors(Color mainColor, Color shadowColor)
    {
        ObjectRenderer.Properties.SetColor(ShaderInputs.Color, mainColor);
        ObjectRenderer.Properties.SetColor(ShaderInputs.ShadowColor, shadowColor);
        GetComponent<Emblems>()?.ShowColor(mainColor, shadowColor);
    }

    /// <summary>Takes the material with its own colours, whatever was written before.</summary>
    protected void WriteMaterial(Material material)
    {
        ObjectRenderer.Material = material;
        WriteColors(material.Properties.GetColor(ShaderInputs.Color), material.Properties.GetColor(ShaderInputs.ShadowColor));
    }
}
