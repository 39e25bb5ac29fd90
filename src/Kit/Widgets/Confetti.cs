/*
 * Throws a burst of paper pieces in from both sides and lets them flutter down until they fade.
 * Play creates the pieces on first use, then resets their position, speed and visibility; enabling
 * the component calls it. OnUpdate moves them by unscaled time while the shared age is below the
 * lifetime. Variation comes from a fixed function of piece and trait number, so every burst starts
 * alike.
 */
namespace Huegate.Kit;

/// <summary>Paper shot up from both sides of its rectangle each time it is shown.</summary>
public sealed class Confetti : UiComponent
{
    private const int PieceCount = 70;
    private const float Lifetime = 4.5f;
    private const float FadeTime = 0.8f;
    private const float Gravity = 900;
    private const float Drag = 2.4f;

    private readonly List<Piece> _pieces = [];
    /// <summary>
    /// Starting at the full lifetime means finished, so OnUpdate does nothing until Play sets the
    /// age to zero.
    /// </summary>
    private float _age = Lifetime;

    public void Play()
    {
        while (_pieces.Count < PieceCount) AddPiece();

        _age = 0;
        for (var i = 0; i < _pieces.Count; i++)
        {
            // Even pieces start beyond the left edge and odd ones beyond the right. The velocity
            // takes the opposite sign, so piece 0 starts at -0.55 screen widths and flies right.
            var side = i % 2 == 0 ? -1 : 1;
            _pieces[i].Velocity = new Vector2(-side * Scatter(i, 1, 150, 2100), Scatter(i, 2, 1200, 3400));
            _pieces[i].Image.Rect.AnchoredPosition = new Vector2(side * Screen.Width * 0.55f, Scatter(i, 3, -300, 0));
            _pieces[i].Image.Enabled = true;
        }
    }

    protected override void OnEnable() => Play();

    protected override void OnUpdate()
    {
        if (_age >= Lifetime) return;

        var deltaTime = Time.UnscaledDeltaTime;
        _age += deltaTime;
        for (var i = 0; i < _pieces.Count; i++)
        {
            var (piece, rect) = (_pieces[i], _pieces[i].Image.Rect);
            var flutter = MathF.Sin(_age * Scatter(i, 4, 5, 11) + i);
            // Drag grows with speed, so a fall levels off where it balances gravity, at about 900
            // / 2.4 = 375 units a second.
            piece.Velocity += (new Vector2(flutter * 500, -Gravity) - piece.Velocity * Drag) * deltaTime;
            rect.AnchoredPosition += piece.Velocity * deltaTime;
            rect.LocalEulerAngles = new Vector3(0, 0, i * 40 + _age * Scatter(i, 5, -260, 260));
            rect.LocalScale = new Vector3(1, 0.65f + 0.35f * flutter, 1);
            // Opacity stays full until 0.8 seconds remain, at age 3.7, and then falls evenly to
            // zero.
            piece.Image.Alpha = Math.Clamp((Lifetime - _age) / FadeTime, 0, 1);
            // The frame that reaches the lifetime hides the pieces; the next one returns early, so
            // this has to happen here.
            piece.Image.Enabled = _age < Lifetime;
        }
    }

    // Decoration keeps off the game's random numbers, so that a seeded run plays the same with or without it.
    private static float Scatter(int piece, int trait, float min, float max) =>
        float.Lerp(min, max, Math.Abs(MathF.Sin(piece * 12.9898f + trait * 78.233f) * 437.585f) % 1);

    private void AddPiece()
    {
        // Halving the index gives neighbours, one from each side, the same colour. Pieces 0 and 1
        // are red, 2 and 3 orange, and 16 is red again. Without it, each side would get just half
        // of the eight colours.
        var color = Theme.Festive[_pieces.Count / 2 % Theme.Festive.Count];
        var image = Ui.Picture(Surfaces.Rounded).Set(it => it.BorderScale = 0.15f).Tinted(color).Size(38, 22);
        this.With(image);
        _pieces.Add(new Piece(image));
    }

    private sealed class Piece(Image image)
    {
        public Image Image => image;
        public Vector2 Velocity { get; set; }
    }
}
