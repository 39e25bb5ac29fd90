namespace Huegate.Engine.UI;

/// <summary>Draws a label in bands, so that of a very long text only the part on show is rasterised.</summary>
internal static class TextGeometry
{
    private const int BandRows = 512;

    public static void Draw(Label label, CanvasDrawList list)
    {
        var layout = label.Layout;
        var centre = label.Rect.Rect.Center;
        var area = list.Snap(Rect.FromMinMax(layout.Bounds.Min + centre, layout.Bounds.Max + centre));
        if (layout.IsEmpty || !list.IsVisible(area)) return;

        var pixels = Vector2.Max(Vector2.Round(layout.Size * list.Detail), Vector2.One);
        var (width, height) = (Math.Min((int)pixels.X, Raster.MaxSide), (int)pixels.Y);
        var rowHeight = area.Height / height;
        for (var top = 0; top < height; top += BandRows)
        {
            var rows = Math.Min(BandRows, height - top);
            var band = new Rect(area.Min.X, area.Max.Y - (top + rows) * rowHeight, area.Width, rows * rowHeight);
            if (!list.IsVisible(band)) continue;

            list.Begin(new Raster(layout, width, height, top, rows), Color.White with { A = label.Alpha });
            list.AddQuad(band, Vector2.UnitY, Vector2.UnitX);
        }

        if (label.NextLayout is { IsEmpty: false } next) AddNext(next, list);
    }

    // Cut in the bands the text would be drawn in once shown, so that the pictures are those it then asks for.
    private static void AddNext(TextLayout next, CanvasDrawList list)
    {
        var pixels = Vector2.Max(Vector2.Round(next.Size * list.Detail), Vector2.One);
        var (width, height) = (Math.Min((int)pixels.X, Raster.MaxSide), (int)pixels.Y);
        for (var top = 0; top < height; top += BandRows) list.AddNext(new Raster(next, width, height, top, Math.Min(BandRows, height - top)));
    }
}
