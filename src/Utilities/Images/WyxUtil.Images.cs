/*
 * Sets the border scale of images from one side of their rectangle, width or height. The public
 * methods choose the side and take one image or whole branches of the scene; all of them end in
 * FitBorders.
 */
namespace Kestil;

// Shrinks the borders of nine-sliced images that are drawn smaller than their sprites.
public static partial class WyxUtil
{
    public static void PerfectRatioImagesByWidth(Image? image) => FitBorders(image, size => size.X);

    public static void PerfectRatioImageByHeight(Image? image) => FitBorders(image, size => size.Y);

    public static void PerfectRatioImagesByWidth(SceneObject[] sceneObjects) => ImagesUnder(sceneObjects).ForEach(PerfectRatioImagesByWidth);

    public static void PerfectRatioImagesByHeight(SceneObject[] sceneObjects) => ImagesUnder(sceneObjects).ForEach(PerfectRatioImageByHeight);

    /// <summary>
    /// Inactive objects are included. An image under two of the roots is listed twice, and the
    /// second pass sets the same scale again.
    /// </summary>
    private static List<Image> ImagesUnder(SceneObject[] roots) => [.. roots.SelectMany(root => root.FindComponentsInChildren<Image>())];

    private static void FitBorders(Image? image, Func<Vector2, float> side)
    {
        if (image?.Sprite is null || !ComponentExtension.IsSliced(image)) return;
        // A side of 50 on a sprite of 100 gives 0.5. A side of 100 or more gives 1, which also
        // undoes an earlier shrinking.
        image.BorderScale = ComponentExtension.Shrinkage(side(image.RectTransform.Size), side(image.Sprite.Size));
        Log.Info("Perfect ratio " + image.Name);
    }
}
