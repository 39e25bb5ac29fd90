/*
 * Builds the pool template of a gate cover: a root with the component, a lid below it that is
 * stretched to the gate's size, and the direction arrows as a child of the lid.
 */
using static Runtime.Gameplay.BoardParts;

namespace Runtime.Gameplay;

public sealed partial class GridGateMovingOpenCloseGateVisualObject
{
    [Template(Constant.ADDRESSABLE_GRID_GATE_MOVING_OPEN_CLOSE_OBJECT_KEY)]
    internal static SceneObject BuildTemplate()
    {
        var cover = new SceneObject("Cover").AddComponent<GridGateMovingOpenCloseGateVisualObject>();
        // One row for each gate size that a cover can lie on. ScaleFor looks the size up with
        // First, so a size without a row throws.
        cover._movingOpenCloseGateVisualsData = [new(1, 1), new(2, 2), new(3, 3)];
        cover._visualRotateTransform = Part("Direction", GateMeshes.CoverArrows).Placed(0, GateMeshes.CoverMiddle).Transform;
        cover._visualScalerTransform = Part("Lid", GateMeshes.Cover).WithChildren(cover._visualRotateTransform).Transform;
        return cover.SceneObject.WithChildren(cover._visualScalerTransform);
    }
}
