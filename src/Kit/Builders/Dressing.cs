namespace Huegate.Kit;

/// <summary>Fluent looks and idle motion. Every method returns what it was called on.</summary>
public static class Dressing
{
    public static T Set<T>(this T item, Action<T> change) where T : Component
    {
        change(item);
        return item;
    }

    public static T Named<T>(this T item, string name) where T : Component => item.Set(it => it.SceneObject.Name = name);

    public static T Hidden<T>(this T item) where T : Component => item.Set(it => it.SceneObject.SetActive(false));

    /// <summary>Hands out the object, for a field that shows or hides it.</summary>
    public static T Keep<T>(this T item, out SceneObject sceneObject) where T : Component
    {
        sceneObject = item.SceneObject;
        return item;
    }

    public static T Keep<T>(this T item, out RectTransform rect) where T : Component
    {
        rect = item.RectTransform;
        return item;
    }

    /// <summary>Puts a further component on the same object.</summary>
    public static T Add<T, TPart>(this T item, out TPart part) where T : Component where TPart : Component, new()
    {
        part = item.SceneObject.AddComponent<TPart>();
        return item;
    }

    public static T Tinted<T>(this T graphic, Color color, float alpha = 1) where T : Graphic =>
        graphic.Set(it => it.Color = color with { A = color.A * alpha });

    /// <summary>Obeys markup. Never for anything a player typed.</summary>
    public static Label Rich(this Label label) => label.Set(it => it.RichText = true);

    public static Label OneLine(this Label label) => label.Set(it => it.Wrap = false);

    public static Label Wrapped(this Label label) => label.Set(it => it.Wrap = true);

    /// <summary>Turns it anticlockwise.</summary>
    public static T Rotated<T>(this T item, float degrees) where T : Component =>
        item.Set(it => it.Transform.LocalEulerAngles = new Vector3(0, 0, degrees));

    /// <summary>Draws one of the <see cref="Surfaces"/> behind its children.</summary>
    public static T On<T>(this T item, Sprite surface, float borderScale = 1, Color? tint = null) where T : Component
    {
        var image = item.Ensure<Image>();
        (image.Sprite, image.BorderScale, image.Color) = (surface, borderScale, tint ?? Color.White);
        return item;
    }

    /// <summary>Keeps the pointer from whatever lies beneath.</summary>
    public static T Solid<T>(this T item) where T : Component
    {
        var graphic = item.SceneObject.GetComponent<Graphic>() ?? item.Ensure<Image>().Tinted(Color.White, 0);
        graphic.CatchesRays = true;
        return item;
    }

    public static T Clipped<T>(this T item) where T : Component => item.Set(it => it.Ensure<ClipRect>());

    public static T Pulsing<T>(this T item, float amount = 0.04f, float seconds = 2.8f) where T : Component =>
        item.Idle(IdleKind.Pulse, amount, seconds);

    public static T Rocking<T>(this T item, float degrees = 5, float seconds = 4.8f) where T : Component =>
        item.Idle(IdleKind.Rock, degrees, seconds);

    /// <param name="symmetry">How many times in a turn the picture looks the same, as rays spaced evenly do. It turns that
    /// share of a turn and starts again from where it began, which looks the same, so that its poses come round as often.</param>
    public static T Spinning<T>(this T item, float seconds = 36, int symmetry = 1) where T : Component =>
        item.Idle(IdleKind.Spin, 360f / symmetry, seconds / symmetry);

    /// <summary>Floats up and down. For something pinned or in a stack, which no row or column puts back.</summary>
    public static T Bobbing<T>(this T item, float distance = 10, float seconds = 4.4f) where T : Component =>
        item.Idle(IdleKind.Bob, distance, seconds);

    /// <summary>Swells by a share of its size and settles back in so many seconds, once a period.</summary>
    public static T Punching<T>(this T item, float amount, float seconds, float period) where T : Component
    {
        var motion = item.SceneObject.AddComponent<IdleMotion>();
        (motion.Kind, motion.Amount, motion.Period, motion.PunchSeconds) = (IdleKind.Punch, amount, period, seconds);
        return item;
    }

    /// <summary>Floats slowly from side to side, like a cloud.</summary>
    public static T Drifting<T>(this T item, float distance, float seconds) where T : Component =>
        item.Idle(IdleKind.Drift, distance, seconds);

    private static T Idle<T>(this T item, IdleKind kind, float amount, float period) where T : Component
    {
        var motion = item.SceneObject.AddComponent<IdleMotion>();
        (motion.Kind, motion.Amount, motion.Period) = (kind, amount, period);
        return item;
    }
}
