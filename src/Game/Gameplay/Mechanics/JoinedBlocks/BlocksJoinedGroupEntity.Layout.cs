/*
 * Builds the pool template of a joined group: a plain object with the Body2D that Initialize later
 * fetches, and the group component.
 */
namespace Runtime.Gameplay;

public sealed partial class BlocksJoinedGroupEntity
{
    [Template(Constant.ADDRESSABLE_BLOCKS_JOINED_GROUP_ENTITY_KEY)]
    internal static SceneObject BuildTemplate() => new SceneObject("Group").With<Body2D>().With<BlocksJoinedGroupEntity>();
}
