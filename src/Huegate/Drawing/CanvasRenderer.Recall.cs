using System.Runtime.InteropServices;
using Raylib_cs;
using static Huegate.Drawing.RenderTarget;

namespace Huegate.Drawing;

/// <summary>
/// A pulse's poses come back every period bit for bit, and an area that draws one over the kept layers then draws the
/// same pixels as it did the last time: those are kept, and copied in when it comes again, instead of drawn.
/// </summary>
public sealed partial class CanvasRenderer
{
    // Enough for every area of the steps of a few seconds' motion; a key seen again within them is worth keeping.
    private const int RememberedKeys = 512;

    // Kept pictures take no more memory than this many frames' pictures: the home screen's rays, their halo and the Play
    // button take six to eight, with the poses of a period each.
    private const float KeptFrames = 8;

    // A motion at rest changes a small part of the screen, the home screen's rays a fifth of it; a larger area seldom
    // comes again, and keying it costs.
    private const float LargestRecalledShare = 1 / 4f;

    private readonly int[] _seenKeys = new int[RememberedKeys];
    private readonly List<Recalled> _recalled = new(64);
    private readonly Stack<RenderTexture2D> _retired = new(64);
    private readonly List<Rect> _drawn = [];
    private readonly List<(Rect Area, int Hash, int KeyStart, int KeyLength)> _toKeep = new(16);
    private readonly List<Recalled?> _looked = new(16);
    private byte[] _key = new byte[1024];

    // The kept pictures' keys, end to end: keeping one during a drag then makes no garbage.
    private byte[] _keptKeys = new byte[16 * 1024];
    private int _keptKeysLength;
    private int _recalledKeysEnd;
    private int _keyLength;
    private int _seenNext;
    private int _stillGeneration;
    private long _recalledGeneration;
    private bool _isRecalling;
    private float _recalledPixels;

    /// <summary>How many areas the last draws copied in from pictures kept of them, instead of drawing them.</summary>
    public int RecalledAreas { get; private set; }

    /// <summary>
    /// Finds which of the areas are drawn as they were drawn before, so that their kept pictures will be copied over
    /// them whole: nothing need be copied beneath those first. Call it after the layers are kept, before drawing the
    /// same areas with <see cref="Draw(List{Rect}, RenderTarget)"/>.
    /// </summary>
    public void LookUpRecalled(List<Rect> areas)
    {
        _looked.Clear();
        _toKeep.Clear();
        _keptKeysLength = _recalledKeysEnd;
        _isRecalling = false;
        if (RecalledFrom() is not var (first, generation)) return;

        if (_recalledGeneration != generation) ForgetRecalled();
        (_recalledGeneration, _isRecalling) = (generation, true);
        var end = _list.Layer?.FirstBatch ?? _list.Batches.Length;
        foreach (var area in areas)
        {
            if (area.Width * area.Height > _size.X * _size.Y * LargestRecalledShare)
            {
                _looked.Add(null);
                continue;
            }

            var hash = KeyOf(area, first, end);
            var key = _key.AsSpan(0, _keyLength);
            var kept = Find(area, hash, key);
            _looked.Add(kept);
            if (kept is not null) continue;

            if (!WasSeen(hash)) Remember(hash);
            else if (_recalledPixels + (area.Width * area.Height) <= _size.X * _size.Y * KeptFrames) _toKeep.Add((area, hash, _keptKeysLength, KeepKey(key)));
        }
    }

    /// <summary>Whether the area of that index, as last looked up, is copied in from its kept picture.</summary>
    public bool IsRecalled(int area) => area < _looked.Count && _looked[area] is not null;

    /// <summary>
    /// Draws over the picture, which is the current target, what lies within the areas as <see cref="Draw(List{Rect})"/>
    /// does. Over kept layers, an area drawn as it was drawn before is copied in from its kept picture.
    /// </summary>
    public void Draw(List<Rect> areas, RenderTarget picture)
    {
        if (!_isRecalling)
        {
            Draw(areas);
            return;
        }

        var (first, end) = (_stillEnd > 0 ? _stillEnd : Math.Max(_cover, 0), _list.Layer?.FirstBatch ?? _list.Batches.Length);
        _drawn.Clear();
        Rlgl.DrawRenderBatchActive();
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            if (IsRecalled(i))
            {
                Copy(_looked[i]!.Value.Picture.Id, new Rect(0, 0, area.Width, area.Height), picture.Buffers.Id, area);
                RecalledAreas++;
            }
            else
            {
                _drawn.Add(area);
            }
        }

        // Letting go of a kept picture, or copying, leaves another framebuffer bound.
        Rlgl.EnableFramebuffer(picture.Buffers.Id);
        if (_drawn.Count > 0) Draw(_drawn, first, end);
        foreach (var (area, hash, keyStart, keyLength) in _toKeep)
        {
            var kept = Load((int)area.Width, (int)area.Height);
            Copy(picture.Buffers.Id, area, kept.Id, new Rect(0, 0, area.Width, area.Height));
            _recalled.Add(new Recalled(area, hash, keyStart, keyLength, kept));
            _recalledKeysEnd = keyStart + keyLength;
            _recalledPixels += area.Width * area.Height;
        }

        _toKeep.Clear();
        _looked.Clear();
        Rlgl.EnableFramebuffer(picture.Buffers.Id);
    }

    /// <summary>
    /// The first quad an area's pixels are keyed from, and what the kept pictures hold while it stands; null where
    /// nothing is recalled. Beneath an opaque cover nothing else decides them, so the key runs from the cover, whatever
    /// layers are kept, and holds over a window's dimmed backdrop, whose motions keep any from being kept; over the
    /// world, from the kept layers, which the world's changes draw again.
    /// </summary>
    private (int First, long Generation)? RecalledFrom()
    {
        if (_cover >= 0) return (_cover, ((long)_list.Batches.Length << 32) | (uint)_cover);

        return StillLayers is null ? null : (_stillEnd, -1 - (long)_stillGeneration);
    }

    // Letting go of a few dozen pictures at once would cost the frame that leaves them a few milliseconds: they go one a frame.
    private void ForgetRecalled()
    {
        foreach (var kept in _recalled) _retired.Push(kept.Picture);
        _recalled.Clear();
        (_keptKeysLength, _recalledKeysEnd) = (0, 0);
        _recalledPixels = 0;
        Array.Clear(_seenKeys);
    }

    private void LetGoOfRetired(bool isAll)
    {
        while (_retired.TryPop(out var picture))
        {
            Raylib.UnloadRenderTexture(picture);
            if (!isAll) return;
        }
    }

    private Recalled? Find(Rect area, int hash, ReadOnlySpan<byte> key)
    {
        foreach (var kept in _recalled)
        {
            if (kept.Hash == hash && kept.Area == area && key.SequenceEqual(_keptKeys.AsSpan(kept.KeyStart, kept.KeyLength))) return kept;
        }

        return null;
    }

    private int KeepKey(ReadOnlySpan<byte> key)
    {
        if (_keptKeysLength + key.Length > _keptKeys.Length) Array.Resize(ref _keptKeys, Math.Max(_keptKeys.Length * 2, _keptKeysLength + key.Length));
        key.CopyTo(_keptKeys.AsSpan(_keptKeysLength));
        _keptKeysLength += key.Length;
        return key.Length;
    }

    private bool WasSeen(int hash) => Array.IndexOf(_seenKeys, hash) >= 0;

    private void Remember(int hash)
    {
        _seenKeys[_seenNext] = hash;
        _seenNext = (_seenNext + 1) % RememberedKeys;
    }

    /// <summary>All that decides an area's pixels over the kept layers, in drawing order: the quads that reach it and how they are drawn.</summary>
    private int KeyOf(Rect area, int first, int end)
    {
        // Field by field: a struct's padding may differ where its fields do not.
        _keyLength = 0;
        Append(area);
        Append(_size);
        Append(PixelsPerUnit);
        var footprints = _damage.Footprints;
        for (var i = first; i < end; i++)
        {
            if (!footprints[i].Overlaps(area)) continue;

            ref readonly var batch = ref _list.Batches[i];
            Append(i == _cover ? 1 : 0);
            Append(batch.Tint);
            Append(batch.Clip);
            Append(batch.VertexCount);
            if (batch.Texture is { } raster)
            {
                Append(raster.Picture.Fingerprint);
                Append(raster.Width);
                Append(raster.Height);
                Append(raster.Top);
                Append(raster.Rows);
                Append(raster.Greyscale ? 1 : 0);
            }

            AppendBytes(MemoryMarshal.AsBytes(_list.Vertices.Slice(batch.FirstVertex, batch.VertexCount)));
        }

        var hash = new HashCode();
        hash.AddBytes(_key.AsSpan(0, _keyLength));
        return hash.ToHashCode();
    }

    private void Append<T>(T value) where T : unmanaged => AppendBytes(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    private void AppendBytes(ReadOnlySpan<byte> bytes)
    {
        if (_keyLength + bytes.Length > _key.Length) Array.Resize(ref _key, Math.Max(_key.Length * 2, _keyLength + bytes.Length));
        bytes.CopyTo(_key.AsSpan(_keyLength));
        _keyLength += bytes.Length;
    }

    // With no scissor set, a copy of the same size is a copy of memory.
    private static void Copy(uint from, Rect area, uint to, Rect place)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(
            (int)area.X, (int)area.Y, (int)area.XMax, (int)area.YMax, (int)place.X, (int)place.Y, (int)place.XMax, (int)place.YMax, ColorBufferBit);
    }

    private readonly record struct Recalled(Rect Area, int Hash, int KeyStart, int KeyLength, RenderTexture2D Picture);
}
