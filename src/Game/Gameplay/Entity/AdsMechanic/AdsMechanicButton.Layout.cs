/*
 * Builds the pooled template of the advertisement button and keeps it in place over its obstacle
 * on the screen. BuildTemplate fills the fields that Init, Dispose and OnStart use later. The
 * Motion's Pose then calls Follow, which projects the object's world position to the screen and
 * moves and scales the anchor to match.
 */
namespace Runtime.Gameplay;

public sealed partial class AdsMechanicButton
{
    // Over the board and under every screen and window.
    private const int SortingOrder = -1;
    private const float WorldWidth = 1.35f;
    private const float Width = 120;

    [Template(Constant.ADDRESSABLE_ADS_MECHANIC_OBJECT_KEY)]
    internal static SceneObject BuildTemplate()
    {
        var offer = new SceneObject("AdsMechanic").AddComponent<AdsMechanicButton>();
        var surface = UiObject.Create<Canvas>("Surface");
        surface.SortingOrder = SortingOrder;
        offer.canvas = surface.Transform;
        offer.punch = surface.Punching(PunchStrength, PunchDuration, PunchPeriod).RequireComponent<IdleMotion>();
        offer.button = Ui.IconButton("video", Tone.Orange);
        surface.SceneObject.WithChildren(offer.button.Size(Width, Width));

        // The anchor takes the scale that Follow sets and the surface takes the bounce, so neither
        // overwrites the other.
        var anchor = new SceneObject("ScreenAnchor", new RectTransform()).WithChildren(surface);
        return offer.SceneObject.WithChildren(anchor).With<Motion>(motion => motion.Pose = _ => offer.Follow(anchor.Transform));
    }

    /// <summary>Puts the button where its object is seen, at the size it would have there.</summary>
    private void Follow(Transform anchor)
    {
        var point = Camera.Main.WorldToScreenPoint(Transform.Position);
        anchor.Position = point.WithZ(0);
        anchor.Rotation = Quaternion.Identity;
        // The first ratio turns layout units into world units, the second world units into pixels
        // at this depth. On a 1080 pixel screen that sees 13.5 units, the scale is 0.01125 * 80 =
        // 0.9, so 120 units cover 108 pixels. A depth below 1 counts as 1.
        anchor.LocalScale = new Vector3(WorldWidth / Width * Screen.Width / Camera.Main.ViewSizeAt(Math.Max(point.Z, 1)).X);
    }
}
