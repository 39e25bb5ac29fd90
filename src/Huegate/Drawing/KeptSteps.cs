using System.Runtime.InteropServices;

namespace Huegate.Drawing;

/// <summary>
/// What the steps of a motion drawn over a still screen put onto it, as the first level's hand does: a motion that
/// comes round to a pose it showed before, with the same areas changed, shows the same pixels there, so they are put
/// again from here with nothing drawn, read back or rasterised. It holds only while nothing else on the screen
/// changes: the owner forgets it all at any other change.
/// </summary>
internal sealed unsafe class KeptSteps : IDisposable
{
    private const int BytesPerPixel = 4;

    // The hand's swipe at the window's usual size, about 60 KB a step for 51 steps, and room for a larger window.
    private const int Capacity = 8 << 20;
    private const int MostSteps = 128;

    private readonly List<Step> _steps = [];
    private byte* _memory;
    private int _used;
    private int _count;

    /// <summary>The pixels kept for a pose of the items over the world with these areas changed, if any were.</summary>
    public bool TryFind(List<DrawItem> overlays, in Matrix4x4 viewProjection, List<Rect> areas, out Kept kept)
    {
        var hash = HashOf(overlays, areas);
        for (var i = 0; i < _count; i++)
        {
            var step = _steps[i];
            if (step.Hash == hash && step.IsFor(overlays, viewProjection, areas))
            {
                kept = new Kept(this, step);
                return true;
            }
        }

        kept = default;
        return false;
    }

    /// <summary>Room for what will be put for this pose, area by area in their order; none when it is full.</summary>
    public bool TryKeep(List<DrawItem> overlays, in Matrix4x4 viewProjection, List<Rect> areas, out Kept kept)
    {
        kept = default;
        var bytes = 0L;
        foreach (var area in areas) bytes += BytesOf(area);
        if (_count == MostSteps || _used + bytes > Capacity) return false;

        if (_memory is null) _memory = (byte*)NativeMemory.Alloc(Capacity);
        if (_count == _steps.Count) _steps.Add(new Step());
        var step = _steps[_count++];
        step.Set(HashOf(overlays, areas), overlays, viewProjection, areas, _used);
        _used += (int)bytes;
        kept = new Kept(this, step);
        return true;
    }

    /// <summary>Something other than the motion changed: nothing kept shows it.</summary>
    public void Forget()
    {
        if (_memory is null) return;

        // A whole swipe's pixels are not held past the motion.
        NativeMemory.Free(_memory);
        _memory = null;
        (_used, _count) = (0, 0);
        foreach (var step in _steps) step.Overlays.Clear();
    }

    public void Dispose() => Forget();

    /// <summary>The whole pixels that an area of the picture is read and put as.</summary>
    public static Rect WholePixels(Rect area)
    {
        var (left, bottom, right, top) = ((int)area.X, (int)area.Y, (int)area.XMax, (int)area.YMax);
        return new Rect(left, bottom, right - left, top - bottom);
    }

    private static int BytesOf(Rect area) => WholePixels(area) is var pixels ? (int)pixels.Width * (int)pixels.Height * BytesPerPixel : 0;

    private static int HashOf(List<DrawItem> overlays, List<Rect> areas)
    {
        var hash = new HashCode();
        foreach (var item in overlays) hash.Add(item);
        foreach (var area in areas) hash.Add(area);
        return hash.ToHashCode();
    }

    /// <summary>The pixels of one step, area by area.</summary>
    public readonly struct Kept
    {
        private readonly KeptSteps _owner;
        private readonly Step _step;

        internal Kept(KeptSteps owner, Step step) => (_owner, _step) = (owner, step);

        /// <summary>The pixels of the area at this place in the step's list of areas.</summary>
        public Span<byte> Of(int area)
        {
            var offset = _step.Offset;
            for (var i = 0; i < area; i++) offset += BytesOf(_step.Areas[i]);
            return new Span<byte>(_owner._memory + offset, BytesOf(_step.Areas[area]));
        }
    }

    internal sealed class Step
    {
        public List<DrawItem> Overlays { get; } = [];
        public List<Rect> Areas { get; } = [];
        public int Hash { get; private set; }
        public int Offset { get; private set; }
        private Matrix4x4 _viewProjection;

        public void Set(int hash, List<DrawItem> overlays, in Matrix4x4 viewProjection, List<Rect> areas, int offset)
        {
            (Hash, Offset, _viewProjection) = (hash, offset, viewProjection);
            Overlays.Clear();
            Overlays.AddRange(overlays);
            Areas.Clear();
            Areas.AddRange(areas);
        }

        public bool IsFor(List<DrawItem> overlays, in Matrix4x4 viewProjection, List<Rect> areas) =>
            viewProjection == _viewProjection && IsSame(Overlays, overlays) && IsSame(Areas, areas);

        private static bool IsSame<T>(List<T> kept, List<T> now)
            where T : IEquatable<T>
        {
            if (kept.Count != now.Count) return false;

            for (var i = 0; i < kept.Count; i++)
            {
                if (!kept[i].Equals(now[i])) return false;
            }

            return true;
        }
    }
}
