using System.Runtime.CompilerServices;

namespace Huegate.Engine.Tweening;

public enum LoopType { Restart, Yoyo }

/// <summary>An animation over time. It plays as soon as it is made and dies when it completes or its target is destroyed.</summary>
public abstract partial class Tween
{
    private float _elapsed;
    private int _loop;
    private bool _isBegun;
    private bool _isComplete;
    private TaskCompletionSource? _ended;
    private CancellationToken _cancellation;

    private protected Tween(object? target)
    {
        Target = target;
        Playing.Add(this);
    }

    /// <summary>The length of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>False once completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !IsPaused;
    public bool IsPaused { get; set; }

    internal object? Target { get; set; }
    internal object? Id { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal Ease Ease { get; set; }
    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;
    internal Curve? Curve { get; set; }
    internal bool IsUnscaled { get; set; }
    internal bool IsNested { get; set; }
    internal Action? Began { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    internal float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Stops where it stands, unless asked to jump to its end first.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && Loops >= 0) Seek(TotalDuration);
        if (!IsActive) return;
        IsActive = false;
        Log.Guard(Killed);
        _ended?.TrySetResult();
    }

    /// <summary>Ends when the tween completes or is killed. Cancelling kills the tween and cancels the task.</summary>
    public async Task AsTask(CancellationToken token = default)
    {
        if (IsActive)
        {
            _ended ??= new TaskCompletionSource();
            _cancellation = token;
            await _ended.Task;
        }

        token.ThrowIfCancellationRequested();
    }

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    /// <summary>Moves to a time counted from before the delay. Sequences also seek backwards.</summary>
    internal void Seek(float elapsed)
    {
        _elapsed = elapsed;
        var time = elapsed - Delay;
        if (!IsActive || (time < 0f && !_isBegun)) return;
        var isAtEnd = elapsed >= TotalDuration;
        if (isAtEnd && _isComplete) return;

        if (!_isBegun)
        {
            _isBegun = true;
            Log.Guard(Began);
            Begin();
        }

        var loop = isAtEnd ? Loops - 1 : Duration > 0f ? (int)(Math.Max(time, 0f) / Duration) : 0;
        if (loop > _loop)
        {
            Show(_loop, 1f);
            if (LoopType == LoopType.Restart) Rewind();
        }

        _loop = loop;
        Show(loop, isAtEnd ? 1f : Duration > 0f ? Maths.Clamp01(time / Duration - loop) : 0f);
        if (!IsActive) return;
        Log.Guard(Updated);
        _isComplete = isAtEnd;
        if (!isAtEnd) return;
        Log.Guard(Completed);
        if (!IsNested) Kill();
    }

    /// <summary>Reads the start values.</summary>
    private protected virtual void Begin() { }

    /// <summary>Prepares for another loop from the start.</summary>
    private protected virtual void Rewind() { }

    /// <param name="progress">Eased, so it may leave the range from 0 to 1.</param>
    private protected abstract void Apply(float progress);

    private void Show(int loop, float t)
    {
        if (LoopType == LoopType.Yoyo && loop % 2 == 1) t = 1f - t;
        Apply(Curve?.Evaluate(t) ?? Ease.Evaluate(t, Overshoot));
    }
}
