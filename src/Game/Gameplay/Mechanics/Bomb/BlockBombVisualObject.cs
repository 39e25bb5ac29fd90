/*
 * Shows a pooled bomb and fades it out by driving a shader property on its sprite. SetUp has to
 * run each time the bomb is taken into use, since an earlier fade may have left it invisible;
 * Dispose ends the fade and returns it to the pool.
 */
namespace Runtime.Gameplay;

/// <summary>The bomb that sits on a block, with the sparks of its fuse.</summary>
public sealed partial class BlockBombVisualObject : DisposableEntity
{
    private const float BLOCK_BOMB_DISAPPEAR_TIME = 0.75f;

    // 1 is fully shown and 0 gone.
    private const string BLOCK_BOMB_DISAPPEAR_SHADER_PROPERTY = "_Disappear";

    private SpriteRenderer _bombSpriteRenderer = null!;
    private List<ParticleSystem> _bombSparkParticleSystems = [];

    private Tween? _disappearance;

    private float Visibility
    {
        get => _bombSpriteRenderer.Properties.GetFloat(Shader.PropertyId(BLOCK_BOMB_DISAPPEAR_SHADER_PROPERTY));
        set => _bombSpriteRenderer.Properties.SetFloat(Shader.PropertyId(BLOCK_BOMB_DISAPPEAR_SHADER_PROPERTY), value);
    }

    public void SetUp()
    {
        foreach (var sparks in _bombSparkParticleSystems) sparks.Play();
        Visibility = 1;
    }

    public void PlayDisappearAnimation(Action? completedAnimationAction)
    {
        foreach (var sparks in _bombSparkParticleSystems) sparks.Stop();
        // Fades from the present visibility, not from 1, so there is no jump.
        _disappearance = Tween.Value(Visibility, 0, BLOCK_BOMB_DISAPPEAR_TIME, value => Visibility = value)
            .SetEase(Ease.OutCirc)
            .OnComplete(() => completedAnimationAction?.Invoke());
    }

    public override void Dispose()
    {
        // A fade left running would go on changing a bomb that the pool may have handed out again.
        _disappearance?.Kill();
        _disappearance = null;
        ReturnToPool();
    }

    public override void Destroy() => Dispose();
}
