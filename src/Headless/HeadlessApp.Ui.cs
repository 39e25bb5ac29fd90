namespace Huegate.Headless;

public partial class HeadlessApp
{
    private const float FaintestVisibleAlpha = 0.05f;
    private const double ClickPatience = 10;

    // Long enough for a button that delays its action to have run it, and to take the next click.
    private const double ClickAftermath = 0.2;

    /// <summary>The texts that are drawn on the screen, back to front, whether or not a window dims or covers them.</summary>
    public IReadOnlyList<string> VisibleTexts => [.. VisibleLabels(null).Select(label => label.PlainText)];

    /// <summary>Whether a drawn text contains this one.</summary>
    /// <param name="within">The name of an object to look in; "(Clone)" may be left off.</param>
    public bool Sees(string text, string? within = null) =>
        VisibleLabels(within).Any(label => Flatten(label.PlainText).Contains(Flatten(text), StringComparison.Ordinal));

    /// <summary>Steps until a drawn text contains this one.</summary>
    public void WaitToSee(string text, string? within = null, double seconds = 20)
    {
        if (!TryRunUntil(() => Sees(text, within), seconds)) throw Failure($"\"{text}\" did not appear within {seconds} s.");
    }

    /// <summary>Whether an object of this name is drawn on the screen.</summary>
    public bool Shows(string name, string? within = null) => Drawn(within).Any(rect => IsNamed(rect, name));

    /// <summary>Whether a click on this text or object would reach it now.</summary>
    public bool CanClick(string textOrName, string? within = null) => FindClickPoint(textOrName, within) is not null;

    /// <summary>Waits until the text or named object can be reached, clicks it, and lets the click act.</summary>
    public void Click(string textOrName, string? within = null)
    {
        ClickAt(PointOf(textOrName, within));
        Run(ClickAftermath);
    }

    /// <summary>Waits until the text or named object is at rest and in reach, and gives a point that reaches it.</summary>
    public Vector2 PointOf(string textOrName, string? within = null)
    {
        const float restingDrift = 4;
        Vector2? before = null;
        for (var frames = ClickPatience / FrameSeconds; frames > 0; frames--)
        {
            var target = FindClickTarget(textOrName, within);
            // A press while the pointer is held would be dropped.
            if (target is var (now, rect) && before is { } earlier && Vector2.Distance(now, earlier) < restingDrift
                && !PointerInput.IsHeld && !IsSettling(rect)) return now;

            before = target?.Point;
            Step();
        }

        var reasons = Candidates(textOrName, within)
            .Select(rect => $"{PathOf(rect)} {Obstacle(rect, Centre(rect)) ?? "keeps moving"}");
        var why = string.Join("; ", reasons.DefaultIfEmpty("nothing like it is on the screen"));
        throw Failure($"Cannot click \"{textOrName}\": {why}.");
    }

    /// <summary>Turns the wheel until the text or named object is in the middle of its list.</summary>
    public void ScrollTo(string textOrName, string? within = null)
    {
        var target = Active(within)
            .LastOrDefault(rect => Matches(rect, textOrName) && rect.GetComponentInParent<ScrollView>() is not null)
            ?? throw Failure($"No list holds \"{textOrName}\".");
        var view = target.GetComponentInParent<ScrollView>()!.Rect;
        var offset = target.WorldRect.Center - view.WorldRect.Center;
        ScrollAt(Centre(view), offset.Y / ScrollView.WheelStep);
    }

    /// <summary>Every control that a click would reach now, each with a point that reaches it.</summary>
    public static List<(SceneObject Target, Vector2 Point)> ClickTargets() =>
    [
        .. from control in Canvas.All.SelectMany(canvas => canvas.GetComponentsInChildren<Control>()).Distinct()
           where control is { Enabled: true, AcceptsInput: true }
               && UiSpace.VisibleRect(control.Rect) is { Width: > 0, Height: > 0 }
           from point in PointsToTry(control.Rect)
               .Where(point => UiEvents.FindHandler<IPointerHandler>(UiRaycast.Cast(point)) == control.SceneObject)
               .Take(1)
           select (control.SceneObject, point),
    ];

    private static Vector2? FindClickPoint(string textOrName, string? within) => FindClickTarget(textOrName, within)?.Point;

    private static (Vector2 Point, RectTransform Rect)? FindClickTarget(string textOrName, string? within)
    {
        foreach (var rect in Candidates(textOrName, within))
        {
            foreach (var point in PointsToTry(rect))
            {
                if (Obstacle(rect, point) is null) return (point, rect);
            }
        }

        return null;
    }

    // Something that covers the screen is usually hidden in the middle, by the window that stands on it.
    private static Vector2[] PointsToTry(RectTransform rect)
    {
        var area = UiSpace.VisibleRect(rect);
        return [area.Center, area.Min + area.Size * new Vector2(0.05f, 0.15f)];
    }

    /// <summary>Why a click at this point would not reach the control that the rectangle is, is in, or holds.</summary>
    private static string? Obstacle(RectTransform rect, Vector2 point)
    {
        var hit = UiRaycast.Cast(point);
        if (UiEvents.FindHandler<IPointerHandler>(hit) is not { } handler || handler.GetComponent<ScrollView>() is not null)
        {
            return hit is null ? "catches no rays" : $"is under or on {PathOf(hit.Transform)}, which takes no clicks";
        }

        var node = handler.Transform;
        if (!rect.IsChildOf(node) && !node.IsChildOf(rect)) return $"is under {PathOf(node)}";
        return handler.GetComponent<Control>() is { AcceptsInput: false } ? "is not interactable" : null;
    }

    private static IEnumerable<RectTransform> Candidates(string textOrName, string? within) =>
        Drawn(within).Where(rect => Matches(rect, textOrName)).Reverse();

    private static bool Matches(RectTransform rect, string textOrName) => IsNamed(rect, textOrName)
        || (rect.GetComponent<Label>() is { Enabled: true } label && Flatten(label.PlainText) == Flatten(textOrName));

    private static bool IsNamed(Transform node, string name) => node.Name == name || node.Name.Replace("(Clone)", "") == name;

    private static IEnumerable<Label> VisibleLabels(string? within) => Drawn(within)
        .Select(rect => rect.GetComponent<Label>())
        .OfType<Label>()
        .Where(label => label is { Enabled: true, Alpha: > FaintestVisibleAlpha, Text.Length: > 0 });

    private static IEnumerable<RectTransform> Drawn(string? within) => Active(within).Where(rect =>
        UiGroup.InheritedAlpha(rect) > FaintestVisibleAlpha && UiSpace.VisibleRect(rect) is { Width: > 0, Height: > 0 });

    private static List<RectTransform> Active(string? within)
    {
        foreach (var canvas in Canvas.All) canvas.Rect.EnsureLaidOut();
        return
        [
            .. Canvas.All
                .SelectMany(canvas => canvas.GetComponentsInChildren<RectTransform>()
                    .Where(rect => rect.GetComponentInParent<Canvas>() == canvas))
                .Where(rect => within is null || Ancestry(rect).Any(node => IsNamed(node, within))),
        ];
    }

    // A prompt that pops in keeps its place while it grows, and its window takes no tap until it has.
    private static bool IsSettling(RectTransform rect) => Ancestry(rect).Any(Tween.IsSettling);

    private static IEnumerable<Transform> Ancestry(Transform? node)
    {
        for (; node is not null; node = node.Parent) yield return node;
    }

    private static string PathOf(Transform node) => string.Join('/', Ancestry(node).Reverse().Select(each => each.Name));

    private static Vector2 Centre(RectTransform rect) => UiSpace.VisibleRect(rect).Center;

    private static string Flatten(string text) => text.Replace('\n', ' ').Trim();

    private HeadlessException Failure(string problem) =>
        new($"{problem}\nOn the screen: {string.Join(" | ", VisibleTexts.Select(Flatten))}");
}
