/*
 * Turns one image into quads for a canvas draw list. Draw drops an image with nothing to show,
 * settles the rectangle, then picks the tiled, sliced or whole path. Each path first starts a
 * picture or plain colour on the list, since the quads that follow belong to it. Straight fills
 * work by cropping: quads pass through AddCropped, which cuts them to _filled. A partial radial
 * fill on the whole path is built from triangles by AddSector instead.
 */
namespace Huegate.Engine.UI;

/// <summary>Cuts an image into quads: whole, in nine slices or in tiles, and cropped to its fill.</summary>
internal readonly struct ImageGeometry(Image image, CanvasDrawList list, Rect area)
{
    private const int Octants = 8;
    private const float SmallestTile = 8;

    private readonly Rect _filled = FilledPart(area, image.FillMethod, image.FillAmount);

    public static void Draw(Image image, CanvasDrawList list)
    {
        var area = image.Rect.Rect;
        if (image.FillAmount <= 0 || !UiSpace.HasArea(area) || !list.IsVisible(area)) return;

        // A full radial fill counts as not radial, so it is drawn as plain quads and a sliced
        // image keeps its slices.
        var isRadial = image.FillMethod is FillMethod.Clockwise or FillMethod.Anticlockwise && image.FillAmount < 1;
        var sprite = image.Sprite;
        var isSliced = image.Mode == ImageMode.Sliced && sprite is { HasBorder: true };
        if (sprite is not null && image.PreserveAspect && !isSliced) area = Fit(area, sprite.Size);

        // Snapping comes after fitting, and only the quads use the snapped area: DrawWhole still
        // gets the size from before it.
        var geometry = new ImageGeometry(image, list, list.Snap(area));
        if (sprite is not null && image.Mode == ImageMode.Tiled) geometry.DrawTiled(sprite);
        else if (isSliced && !isRadial) geometry.DrawSliced(sprite!);
        else geometry.DrawWhole(area.Size, isRadial);
    }

    /// <summary>
    /// The smaller of the two ratios wins, so the shape touches one pair of edges and is centred
    /// between the others: a 50 by 50 sprite in 200 by 100 scales by 2 to 100 by 100.
    /// </summary>
    private static Rect Fit(Rect area, Vector2 shape)
    {
        var half = shape * Math.Min(area.Width / shape.X, area.Height / shape.Y) / 2;
        return Rect.FromMinMax(area.Center - half, area.Center + half);
    }

    private static Rect FilledPart(Rect area, FillMethod method, float amount)
    {
        // The unfilled size is taken off the side opposite the start: at 0.25 of a width of 200,
        // 150 is empty and FromLeft keeps the first 50. Radial methods keep the whole area here.
        var (min, max, empty) = (area.Min, area.Max, area.Size * (1 - amount));
        return method switch
        {
            FillMethod.FromLeft => Rect.FromMinMax(min, max - empty * Vector2.UnitX),
            FillMethod.FromRight => Rect.FromMinMax(min + empty * Vector2.UnitX, max),
            FillMethod.FromBottom => Rect.FromMinMax(min, max - empty * Vector2.UnitY),
            FillMethod.FromTop => Rect.FromMinMax(min + empty * Vector2.UnitY, max),
            _ => area,
        };
    }

    /// <summary>
    /// Returns the raster's own size in pixels, which callers must use in place of the size they
    /// asked for.
    /// </summary>
    private Vector2 Begin(Sprite sprite, Vector2 size)
    {
        var raster = Raster.Of(sprite, size * list.Detail) with { Greyscale = image.Greyscale };
        list.Begin(raster, image.Color);
        return new Vector2(raster.Width, raster.Height);
    }

    private void DrawWhole(Vector2 size, bool isRadial)
    {
        if (image.Sprite is { } sprite) Begin(sprite, size);
        else list.Begin(null, image.Color);

        // The corners are (0, 1) and (1, 0) because v runs down the picture while y runs up the
        // canvas.
        if (isRadial) AddSector();
        else AddCropped(area, Vector2.UnitY, Vector2.UnitX);
    }

    private void DrawTiled(Sprite sprite)
    {
        // The lower limit on a tile's side bounds the number of quads a tiny sprite can cause.
        // Dividing the raster's size by the detail gives the step in canvas units.
        var tile = Begin(sprite, Vector2.Max(sprite.Size * image.BorderScale, new Vector2(SmallestTile))) / list.Detail;
        for (var y = area.Min.Y; y < area.Max.Y; y += tile.Y)
        {
            for (var x = area.Min.X; x < area.Max.X; x += tile.X)
            {
                // The last row and column may overrun the area; cropping to _filled trims them.
                AddCropped(new Rect(x, y, tile.X, tile.Y), Vector2.UnitY, Vector2.UnitX);
            }
        }
    }

    private void DrawSliced(Sprite sprite)
    {
        // Borders that do not fit shrink alike on both axes, which keeps round corners round.
        var room = area.Size / sprite.Border.Total;
        // With borders of 40 and 40 in a width of 60, room is 0.75 and each border shrinks to 30.
        var pixels = Begin(sprite, sprite.Size * Math.Min(image.BorderScale, Math.Min(room.X, room.Y)));
        // Rounded to whole pixels, and used for both the edges and the cuts below, so that the
        // borders are not resampled.
        var near = Vector2.Round(new Vector2(sprite.Border.Left, sprite.Border.Bottom) / sprite.Size * pixels);
        var far = Vector2.Round(new Vector2(sprite.Border.Right, sprite.Border.Top) / sprite.Size * pixels);
        // The inner edges are held in order, so borders that rounding made too large give empty
        // slices, which AddCropped drops, and not inverted ones.
        var innerMin = Vector2.Min(area.Min + near / list.Detail, area.Max);
        var innerMax = Vector2.Max(area.Max - far / list.Detail, innerMin);

        ReadOnlySpan<Vector2> edges = [area.Min, innerMin, innerMax, area.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, near / pixels, Vector2.One - far / pixels, Vector2.One];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var slice = Rect.FromMinMax(new Vector2(edges[x].X, edges[y].Y), new Vector2(edges[x + 1].X, edges[y + 1].Y));
                // Cuts are measured from the bottom like the edges, so v is one minus the cut.
                AddCropped(slice, new Vector2(cuts[x].X, 1 - cuts[y].Y), new Vector2(cuts[x + 1].X, 1 - cuts[y + 1].Y));
            }
        }
    }

    private void AddCropped(Rect quad, Vector2 uvMin, Vector2 uvMax)
    {
        var kept = quad.Intersect(_filled);
        if (!UiSpace.HasArea(kept)) return;

        // A quad without size has left by now, so this cannot divide by zero. Keeping the first 25
        // of a quad 100 wide keeps the first quarter of its u range.
        var uvPerUnit = (uvMax - uvMin) / quad.Size;
        list.AddQuad(kept, uvMin + (kept.Min - quad.Min) * uvPerUnit, uvMin + (kept.Max - quad.Min) * uvPerUnit);
    }

    // Within an octant the rim is one straight edge of the rectangle, so a triangle covers it exactly.
    private void AddSector()
    {
        // A fill of 0.3 sweeps 2.4 octants: two full triangles and a third that stops at 2.4. The
        // centre is sent twice to make each triangle four vertices, like a quad.
        var sweep = image.FillAmount * Octants;
        for (var octant = 0; octant < sweep; octant++)
        {
            AddAt(Vector2.Zero);
            AddAt(Rim(octant));
            AddAt(Rim(Math.Min(octant + 1, sweep)));
            AddAt(Vector2.Zero);
        }
    }

    /// <summary>
    /// Gives a point on the edge of a unit square around zero, counted from the top: 0 octants is
    /// (0, 0.5), and 1 clockwise is the corner (0.5, 0.5). The larger of sine and cosine is at
    /// least 0.7, so the division holds.
    /// </summary>
    private Vector2 Rim(float octants)
    {
        var (sin, cos) = MathF.SinCos(octants * MathF.Tau / Octants);
        var direction = new Vector2(image.FillMethod == FillMethod.Clockwise ? sin : -sin, cos);
        return direction / Math.Max(Math.Abs(sin), Math.Abs(cos)) / 2;
    }

    private void AddAt(Vector2 offset) =>
        list.AddVertex(area.Center + offset * area.Size, new Vector2(0.5f + offset.X, 0.5f - offset.Y));
}
