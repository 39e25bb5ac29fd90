/*
 * Stacks screens, and discards one pushed as non-stacking once the next has covered it. Pushes,
 * pops and the adoption of a scene's own screen all run through RunTransitionAsync, so a request
 * made during another is dropped.
 */
namespace KelmScreenNavigator.Runtime.Core.Screens;

/// <summary>The stack of screens.</summary>
public sealed class ScreenContainer : StackContainer<Screen>
{
    private readonly HashSet<string> _preloaded = [];
    private bool _isActiveScreenStacked = true;

    public IReadOnlyList<Screen> Screens => Stack;

    public AsyncProcessHandle Push(ScreenOptions options, object? arg) => new(RunTransitionAsync(async () =>
    {
        // If A was pushed with Stack false and B follows, A is replaced: it leaves after B has
        // entered, and popping B reveals whatever lay under A.
        var replaced = _isActiveScreenStacked ? null : Current;
        await PushAsync(await LoadAsync<Screen>(options.Options.ResourcePath, options.Options.LoadAsync), options.Options, arg);
        // Set only after the push succeeds, since a failed push leaves the previous screen on top.
        _isActiveScreenStacked = options.Stack;
        if (replaced is not null) await RemoveAsync(replaced);
    }));

    /// <summary>Puts the screen that already stands in the scene at the bottom of the stack.</summary>
    public AsyncProcessHandle Preload(object? arg) => GetComponentInChildren<Screen>(includeInactive: true) is { } screen
        ? NoPushJustLoad(screen, arg)
        : new AsyncProcessHandle(Task.CompletedTask);

    public AsyncProcessHandle NoPushJustLoad(Screen screen, object? arg) =>
        new(RunTransitionAsync(() => PushAsync(screen, new WindowOptions(screen.SceneObject.Name, playAnimation: false), arg)));

    /// <summary>Builds a screen's template ahead of its push.</summary>
    public void Preload(string resourcePath)
    {
        AssetLibrary.Load<SceneObject>(resourcePath);
        _preloaded.Add(resourcePath);
    }

    public bool IsPreloaded(string resourcePath) => _preloaded.Contains(resourcePath);

    public void ReleasePreloaded(string resourcePath) => _preloaded.Remove(resourcePath);

    protected override Task PopAsync(bool playAnimation)
    {
        // A screen found beneath another survived being covered, so it counts as stacked.
        _isActiveScreenStacked = true;
        return base.PopAsync(playAnimation);
    }
}
