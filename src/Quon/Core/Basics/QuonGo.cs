/*
 * Hosts routines and queued actions on one scene object that is created on first use and kept
 * across scene loads. Delayed actions run as routines of that object, while actions handed over
 * from other threads wait in a locked queue until OnUpdate drains it.
 */
using System.Collections;

namespace Quon;

/// <summary>The persistent host on which code that is no component runs delayed actions and routines.</summary>
public sealed class QuonGo : Component
{
    private static QuonGo? _instance;

    private readonly Queue<Action> _mainThreadActions = new();
    private readonly Lock _queueLock = new();

    public static QuonGo Instance
    {
        get
        {
            // A destroyed host counts as missing here, so the next access builds a new one.
            if (_instance.IsAlive()) return _instance;
            _instance = new SceneObject("QuonGo").AddComponent<QuonGo>();
            _instance.SceneObject.KeepAcrossScenes();
            return _instance;
        }
    }

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => _instance = null;

    public static Routine? SStartCoroutine(IEnumerator routine)
    {
        if (Instance.OrNull() is { } host) return host.StartRoutine(routine);
        Log.Error("QuonGo instance is not initialized. Please ensure QuonGo is in the scene.");
        return null;
    }

    /// <summary>Runs the action after <paramref name="delay"/> seconds of game time.</summary>
    public void InvokeDelay(Action? action, float delay) => StartRoutine(InvokeAfter(action, delay));

    /// <summary>Queues the action for the next frame. Any thread may call this.</summary>
    public void InvokeOnMainThread(Action? action)
    {
        if (action is null) return;
        lock (_queueLock) _mainThreadActions.Enqueue(action);
    }

    protected override void OnCreate() => _instance = this;

    protected override void OnUpdate()
    {
        lock (_queueLock)
        {
            // The lock is held while actions run. It is re-entrant, so an action may queue
            // another, which this same loop then runs.
            while (_mainThreadActions.TryDequeue(out var action))
            {
                // Caught per action, so that one failure does not keep the rest of the queue from
                // running.
                try
                {
                    action();
                }
                catch (Exception error)
                {
                    Log.Exception(error);
                }
            }
        }
    }

    private static IEnumerator InvokeAfter(Action? action, float delay)
    {
        yield return Delay.Seconds(delay);
        action?.Invoke();
    }
}
