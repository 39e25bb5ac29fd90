namespace Runtime.Gameplay;

/// <summary>The signs on a block, gate or path: the motif of its colour, or stars.</summary>
public sealed class Emblems : Component
{
    private readonly List<(MeshRenderer Renderer, bool TakesStar)> _places = [];
    private readonly List<(SceneObject Cover, SceneObject[] Signs)> _covers = [];
    private Mesh? _motif;
    private bool _hasStar;

    /// <summary>Adds a sign as a child of this object.</summary>
    public void Add(Vector2 position, float z, float scale = 1, bool takesStar = false)
    {
        var sign = BoardParts.Part("Emblem", null).Placed(position, z).Sized(scale);
        SceneObject.WithChildren(sign);
        _places.Add((sign.RequireComponent<MeshRenderer>(), takesStar));
    }

    /// <summary>While the cover is shown, the signs on the line between the points make way for it.</summary>
    public void HideUnder(SceneObject cover, (Vector2 From, Vector2 To) line) => _covers.Add((cover,
    [
        .. from place in _places
           let position = place.Renderer.Transform.LocalPosition.XY()
           where Vector2.Distance(Vector2.Clamp(position, line.From, line.To), position) < 0.5f
           select place.Renderer.SceneObject,
    ]));

    /// <summary>A colour that is none of the blocks', such as ice, has no signs.</summary>
    public void ShowColor(Color main, Color shade)
    {
        _motif = Motifs.Of(main);
        foreach (var (renderer, _) in _places)
        {
            renderer.Properties.SetColor(ShaderInputs.Color, main);
            renderer.Properties.SetColor(ShaderInputs.ShadowColor, shade);
            renderer.Transform.Rotation = Quaternion.Identity;
        }
    }

    public void ShowStar(bool hasStar) => _hasStar = hasStar;

    protected override void OnLateUpdate()
    {
        foreach (var (renderer, takesStar) in _places)
        {
            if (_hasStar && takesStar && _motif is not null) renderer.Mesh = Motifs.Star;
            else renderer.Mesh = IsCovered(renderer.SceneObject) ? null : _motif;
        }
    }

    private bool IsCovered(SceneObject sign)
    {
        foreach (var (cover, signs) in _covers)
        {
            if (cover.ActiveSelf && Array.IndexOf(signs, sign) >= 0) return true;
        }

        return false;
    }
}
