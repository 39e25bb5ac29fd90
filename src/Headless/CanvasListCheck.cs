using System.Runtime.InteropServices;

namespace Huegate.Headless;

/// <summary>
/// The window keeps the last frame's canvas list while no change to it has been noted. Here every frame builds the
/// list anyway, and one that the window would have kept must come out the same: a change that its setter did not
/// note fails the run, where the window would have shown a stale screen.
/// </summary>
internal sealed class CanvasListCheck
{
    // The window's own scale at its size at start.
    private const float PixelsPerUnit = 0.5f;

    private readonly CanvasDrawList _kept = new();
    private readonly CanvasDrawList _fresh = new();
    private readonly List<(CanvasBatch Batch, long Picture)> _batches = [];
    private readonly List<CanvasVertex> _vertices = [];
    private CanvasLayer? _layer;

    public void AfterFrame(IReadOnlyList<Canvas> canvases)
    {
        if (_kept.BuildIfChanged(canvases, PixelsPerUnit))
        {
            Keep(_kept);
            return;
        }

        _fresh.Build(canvases, PixelsPerUnit);
        if (FirstDifference(_fresh) is { } difference)
            throw new HeadlessException($"The canvases changed with no change noted, so the window would show a stale screen: {difference}.");
    }

    // A picture's fingerprint is taken as it was built: a text laid out again is the same object with new content.
    private void Keep(CanvasDrawList list)
    {
        _batches.Clear();
        foreach (var batch in list.Batches) _batches.Add((batch, batch.Texture?.Picture.Fingerprint ?? 0));
        _vertices.Clear();
        _vertices.AddRange(list.Vertices);
        _layer = list.Layer;
    }

    private string? FirstDifference(CanvasDrawList list)
    {
        var batches = list.Batches;
        for (var i = 0; i < Math.Min(batches.Length, _batches.Count); i++)
        {
            var (kept, picture) = _batches[i];
            if (batches[i] != kept) return $"batch {i} of {batches.Length} was {Describe(kept)} and is {Describe(batches[i])}";
            if ((batches[i].Texture?.Picture.Fingerprint ?? 0) != picture) return $"the picture of batch {i}, {Describe(kept)}, was drawn anew";
        }

        if (batches.Length != _batches.Count) return $"{_batches.Count} batches became {batches.Length}";
        if (!list.Vertices.SequenceEqual(CollectionsMarshal.AsSpan(_vertices))) return "corners moved";
        return list.Layer != _layer ? $"the layer was {_layer} and is {list.Layer}" : null;
    }

    private static string Describe(CanvasBatch batch) =>
        $"{batch.Texture?.Picture.ToString() ?? "a colour"} tinted {batch.Tint} in {batch.Clip}";
}
