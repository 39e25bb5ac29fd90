/*
 * Animates a gain as coins that burst out, curve to a target and fade. SetData must come before
 * Play, which reads the target and both values. Play stops the previous run, hides the images and
 * builds one sequence, to which AddCoin adds each coin's burst, flight and fade at its own start
 * time. _curValue grows as coins land.
 */
namespace Runtime.UI;

/// <summary>Coins that burst from one spot and fly to a counter.</summary>
public sealed partial class CurrencyCollectEffect : Component
{
    private const float MoveDurationPerCurrency = 0.6f;
    private const float ExplosionDuration = 0.4f;
    private const float ExplosionRadius = 190f;
    private const float MinBurstShare = 0.3f;
    private const float MinStagger = 0.01f;
    private const float MaxStagger = 0.045f;
    private const float LingerDuration = 0.1f;
    private const float FadeDuration = 0.1f;

    // How far a coin's path swings out to the side it burst to, in bursts.
    private const float PathSwing = 1.2f;

    private Image[] _currencyImages = [];
    private Transform _target = null!;
    private BigInteger _curValue;
    private BigInteger _targetValue;

    public int MaxCurrencyCount => _currencyImages.Length;

    public void SetData(Transform target, BigInteger curValue, BigInteger targetValue)
    {
        _target = target;
        _curValue = curValue;
        _targetValue = targetValue;
    }

    public void Play()
    {
        // Reaches the earlier sequence through the id given to it below, so two runs never move
        // the same images.
        Tween.Kill(this);
        foreach (var image in _currencyImages) image.SceneObject.SetActive(false);

        var gain = _targetValue - _curValue;
        if (gain <= 0) return;

        // Taking the minimum first keeps the cast in range. With 12 images, a gain of 5 uses 5
        // coins and a gain of 1000 uses 12.
        var count = (int)BigInteger.Min(gain, MaxCurrencyCount);
        var flight = Tween.Sequence();
        flight.SetId(this);
        // The stagger is drawn anew for each coin: coin 0 starts at once, coin 10 between 0.1 and
        // 0.45 seconds.
        for (var i = 0; i < count; i++) AddCoin(flight, _currencyImages[i], Rng.Range(MinStagger, MaxStagger) * i, gain / count);
    }

    /// <summary>
    /// Cubic Bezier curve: t = 0 gives a, t = 1 gives d, while b and c only bend the path.
    /// </summary>
    private static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var u = 1f - t;
        return u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
    }

    private void AddCoin(Sequence flight, Image image, float at, BigInteger worth)
    {
        var coin = image.Transform;
        image.SceneObject.SetActive(true);
        image.Color = Color.White;
        coin.LocalPosition = Vector3.Zero;
        coin.LocalScale = Vector3.Zero;

        var (sin, cos) = MathF.SinCos(Rng.Range(0f, MathF.Tau));
        // The burst reaches 57 to 190 units in a random direction.
        var burst = new Vector3(cos, sin, 0f) * Rng.Range(MinBurstShare * ExplosionRadius, ExplosionRadius);
        // Read after the local position was reset, so it is the burst's centre in world space. The
        // target is read once too, so the coin does not follow it if it moves.
        var centre = coin.Position;
        var target = _target.Position;
        var swing = (centre + target) / 2f + burst * PathSwing;
        var leaveAt = at + ExplosionDuration;

        flight.Insert(at, coin.TweenScale(1f, ExplosionDuration));
        flight.Insert(at, coin.TweenLocalMove(burst, ExplosionDuration));
        // Starts where the burst ended, heads back past the centre and swings out to the same side
        // before reaching the target.
        flight.Insert(leaveAt, Tween
            .Value(0f, 1f, MoveDurationPerCurrency, t => coin.Position = Bezier(centre + burst, centre, swing, target, t))
            .SetEase(Ease.InOutQuad)
            .OnComplete(() => _curValue += worth));
        // A coin starting at 0 leaves at 0.4, lands at 1.0 and fades from 1.1 to 1.2 seconds.
        flight.Insert(leaveAt + MoveDurationPerCurrency + LingerDuration, image.TweenFade(0f, FadeDuration).SetEase(Ease.InQuad));
    }
}
