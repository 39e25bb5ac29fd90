/*
 * Takes a behaviour through its life by comparing what should be with what has been announced.
 * RefreshActivity weighs Enabled and the object's activity against IsActiveAndEnabled and sends
 * the create, enable or disable hook that is due. On enabling it hands the component to
 * ComponentScheduler, which sends the start and per-frame hooks. Finish ends the life with any
 * outstanding disable hook and then the destroy hook. Hooks go through Send, and routines are kept
 * here so that they can be stopped with the object.
 */
namespace Huegate.Engine.Scenes;

internal enum ComponentHook { Create, Enable, Start, Update, LateUpdate, Disable, Destroy, Pause, Resume, FocusGained, FocusLost, Quit }

/// <summary>A piece of behaviour on a scene object. A hook that throws is logged and stops nothing else.</summary>
public abstract class Component : SceneElement
{
    private bool _enabled = true;
    /// <summary>
    /// Set when the object is first active in the hierarchy, even if the component is disabled. One
    /// that never got its create hook gets no destroy hook either.
    /// </summary>
    private bool _isCreated;
    private List<Routine>? _routines;

    public SceneObject SceneObject { get; private set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public RectTransform RectTransform => SceneObject.RectTransform;

    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value) CanvasChanges.Note();
            _enabled = value;
            // There is no owner until AttachTo has run; before that the value is merely stored.
            if (SceneObject is not null) RefreshActivity();
        }
    }

    /// <summary>True between the enable and the disable hook.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>
    /// Stays true through later disabling, so the start hook runs at most once. The scheduler also
    /// sets it for types that have no start hook.
    /// </summary>
    internal bool IsStarted { get; set; }
    /// <summary>
    /// Mirrors membership of the scheduler's list, and may stay true for a while after disabling,
    /// until the next sweep.
    /// </summary>
    internal bool IsInUpdateList { get; set; }
    internal bool IsInLateUpdateList { get; set; }
    public override SceneObject Owner => SceneObject;

    /// <summary>Runs the routine to its first wait at once. It ends when the object is deactivated.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator steps)
    {
        var routine = new Routine(steps);
        // The caller still gets a routine, but a stopped one on which Begin was never called.
        if (!SceneObject.ActiveInHierarchy || IsDestroyed)
        {
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static running => running.IsDone);
        // Listed before it begins, since its first steps run inside Begin: if they deactivate the
        // object, StopAllRoutines must find it here.
        _routines.Add(routine);
        routine.Begin();
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (_routines is null) return;
        foreach (var routine in _routines) routine.Stop();
        _routines.Clear();
    }

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void Remove() => Scene.DestroyLater(this);

    public void RemoveImmediate()
    {
        // Disabling comes first, so the disable hook precedes the destroy hook, and both run while
        // the component is still in its object's list.
        Enabled = false;
        Finish();
        SceneObject.ComponentList.Remove(this);
        SceneObject.ComponentChanges++;
        Scene.Version++;
    }

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnAppPause(bool isPaused) { }

    protected virtual void OnAppFocus(bool hasFocus) { }

    protected virtual void OnAppQuit() { }

    internal void AttachTo(SceneObject owner) => SceneObject = owner;

    internal void RefreshActivity()
    {
        if (IsDestroyed) return;
        if (!_isCreated && SceneObject.ActiveInHierarchy)
        {
            _isCreated = true;
            Send(ComponentHook.Create);
        }

        // Read afresh after the create hook, which may itself have disabled the component,
        // deactivated the object or destroyed either.
        var shouldRun = _enabled && SceneObject.ActiveInHierarchy && !IsDestroyed;
        if (shouldRun != IsActiveAndEnabled)
        {
            // Changed before the hook is sent, because the hook may come back here. If OnEnable
            // sets Enabled to false, the inner call sees true against false and sends the disable
            // hook once.
            IsActiveAndEnabled = shouldRun;
            Scene.Version++;
            // There is no matching removal: the scheduler drops inactive components in its own
            // sweep.
            if (shouldRun) ComponentScheduler.Add(this);
            Send(shouldRun ? ComponentHook.Enable : ComponentHook.Disable);
        }

        // Disabling the component alone leaves its routines running.
        if (!SceneObject.ActiveInHierarchy) StopAllRoutines();
    }

    internal void Finish()
    {
        if (IsDestroyed) return;
        // Must come before MarkDestroyed, as RefreshActivity does nothing for a destroyed
        // component and a disable hook still due would be lost.
        RefreshActivity();
        StopAllRoutines();
        MarkDestroyed();
        if (_isCreated) Send(ComponentHook.Destroy);
    }

    internal void Send(ComponentHook hook)
    {
        try
        {
            switch (hook)
            {
                case ComponentHook.Create: OnCreate(); break;
                case ComponentHook.Enable: OnEnable(); break;
                case ComponentHook.Start: OnStart(); break;
                case ComponentHook.Update: OnUpdate(); break;
                case ComponentHook.LateUpdate: OnLateUpdate(); break;
                case ComponentHook.Disable: OnDisable(); break;
                case ComponentHook.Destroy: OnDestroy(); break;
                case ComponentHook.Pause or ComponentHook.Resume: OnAppPause(hook == ComponentHook.Pause); break;
                case ComponentHook.FocusGained or ComponentHook.FocusLost: OnAppFocus(hook == ComponentHook.FocusGained); break;
                case ComponentHook.Quit: OnAppQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
