/*
 * Watches for presses and shows a touch effect at each, reusing effects through a queue. The queue
 * holds only idle effects: DisplayTouchEffect takes one out, and the effect hands itself back
 * through ReturnToPool when its time is up. BuildTemplate must set the prefab before OnCreate
 * runs, since that fills the queue.
 */
namespace Runtime.UI;

/// <summary>Shows a pooled effect at every press, above all windows.</summary>
public sealed class TouchEffectController : PersistentMonoSingleton<TouchEffectController>
{
    private const int InitialSpawnCount = 5;

    private readonly Queue<TouchEffect> _touchEffectsQueue = new();
    private SceneObject _touchEffectPrefab = null!;

    public void DisplayTouchEffect(Vector2 screenPosition)
    {
        // With five effects still showing, a sixth press finds the queue empty and adds five more.
        if (_touchEffectsQueue.Count == 0) SpawnBatch();

        var effect = _touchEffectsQueue.Dequeue();
        // Placed before it is made visible, because enabling the effect starts its animation.
        effect.Transform.Position = new Vector3(screenPosition, 0);
        effect.SetVisibility(true);
    }

    public void ReturnToPool(TouchEffect touchEffect)
    {
        touchEffect.SetVisibility(false);
        _touchEffectsQueue.Enqueue(touchEffect);
    }

    /// <summary>
    /// Destroys idle effects only; those on screen are not in the queue and return to it later.
    /// </summary>
    public void CleanPool()
    {
        while (_touchEffectsQueue.TryDequeue(out var effect)) effect.SceneObject.Destroy();
    }

    internal static SceneObject BuildTemplate()
    {
        var root = Canvas.Create(nameof(TouchEffectController), CanvasOrder.TouchEffects).SceneObject;
        root.AddComponent<TouchEffectController>()._touchEffectPrefab = SceneObject.Template(TouchEffect.Build);
        return root;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SpawnBatch();
    }

    protected override void OnUpdate()
    {
        if (PointerInput.WentDown) DisplayTouchEffect(PointerInput.Position);
    }

    private void SpawnBatch()
    {
        for (var i = 0; i < InitialSpawnCount; i++)
        {
            var effect = _touchEffectPrefab.Instantiate(Transform).GetComponent<TouchEffect>()!;
            // The callback is set before the effect is ever shown, so its end finds the way back
            // to the queue.
            effect.Init(ReturnToPool);
            ReturnToPool(effect);
        }
    }
}
