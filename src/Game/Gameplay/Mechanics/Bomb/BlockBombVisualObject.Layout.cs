/*
 * Builds the bomb's template: a root with the picture and the fuse sparks as its child, placed at
 * the fuse tip slightly off the picture's plane.
 */
namespace Runtime.Gameplay;

public sealed partial class BlockBombVisualObject
{
    private const float PictureSize = 2.1f;

    private static readonly Vector2 s_fuseTip = new(0.78f, 0.78f);

    [Template(Constant.ADDRESSABLE_BLOCK_BOMB_OBJECT_KEY)]
    internal static SceneObject BuildTemplate()
    {
        var sparks = BoardEffects.FuseSparks();
        var root = BoardParts.Holder("Bomb", sparks.SceneObject.Placed(s_fuseTip, -0.05f));
        var picture = root.AddComponent<SpriteRenderer>();
        (picture.Sprite, picture.Size, picture.Material) =
            (Sprite.Load("board_bomb"), new Vector2(PictureSize), BoardPalette.Dissolving);
        // Fills the private fields that SetUp and the fade rely on.
        return root.With<BlockBombVisualObject>(bomb =>
            (bomb._bombSpriteRenderer, bomb._bombSparkParticleSystems) = (picture, [sparks]));
    }
}
