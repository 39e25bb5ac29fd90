namespace Huegate.Engine.Rendering;

/// <summary>The bounds of a value that is drawn anew for each particle.</summary>
public readonly record struct Spread(float Min, float Max);

/// <summary>Throws small meshes that tumble, fall and shrink away. They live in the world, not under their object.</summary>
public sealed class ParticleSystem : Renderer
{
    private const float ShrinkShare = 0.45f;

    // A source of its own, so that decoration never disturbs a seeded game.
#pragma warning disable RS0030 // Decoration draws from a source of its own.
    private static readonly Random s_random = new(1);
#pragma warning restore RS0030

    private readonly List<Particle> _particles = [];

    private float _age;
    private int _emitted;
    private float _unstepped;

    public Mesh? Mesh { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public bool PlayOnEnable { get; set; } = true;
    public float StartDelay { get; set; }

    /// <summary>How many particles a play throws, spread evenly over <see cref="Duration"/>.</summary>
    public int Count { get; set; } = 10;

    public float Duration { get; set; }
    public bool Loops { get; set; }
    public float SimulationSpeed { get; set; } = 1;

    /// <summary>
    /// How many times a second the particles move on, for decoration that plays all the time, such as a fuse's sparks;
    /// 0 for every frame. The frames between draw nothing of it, as an idle motion's do.
    /// </summary>
    public int StepsPerSecond { get; set; }
    public Spread Lifetime { get; set; } = new(0.4f, 0.7f);
    public Spread Size { get; set; } = new(0.2f, 0.4f);

    /// <summary>The size at the end of life, as a multiple of the first.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>Fades out instead of shrinking; needs a transparent material.</summary>
    public bool Fades { get; set; }

    /// <summary>The box, in the object's space, in which particles start.</summary>
    public Vector3 Area { get; set; }

    /// <summary>The velocity that all particles share, in the object's space.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>The speed added in a random direction across the view.</summary>
    public Spread Scatter { get; set; }

    public Vector3 Gravity { get; set; }
    public float Drag { get; set; }

    /// <summary>The fastest tumble, in radians a second.</summary>
    public float Spin { get; set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => _particles.Count;

    public void Play() => (IsEmitting, _age, _emitted, _unstepped) = (true, -StartDelay, 0, 0);

    /// <summary>Particles already thrown live out their time.</summary>
    public void Stop() => IsEmitting = false;

    internal override void Emit(List<DrawItem> items)
    {
        if (Mesh is null || Material is null) return;

        foreach (var particle in _particles)
        {
            var progress = particle.Age / particle.Lifetime;
            var remains = Math.Min((1 - progress) / ShrinkShare, 1);
            var size = particle.Size * float.Lerp(1, Growth, 1 - (1 - progress) * (1 - progress)) * (Fades ? 1 : remains);
            var placement = Matrix4x4.CreateScale(size)
                * Matrix4x4.CreateFromAxisAngle(particle.Axis, particle.Spin * (1 + particle.Age));
            placement.Translation = particle.Position;
            items.Add(Item(Mesh, Material, placement, Fades ? StartColor.WithAlpha(StartColor.A * remains) : StartColor));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        _particles.Clear();
    }

    // Late, because a pooled effect is enabled first and placed afterwards.
    protected override void OnLateUpdate()
    {
        _unstepped += Time.DeltaTime * SimulationSpeed;
        if (StepsPerSecond > 0 && !Time.IsStep(StepsPerSecond)) return;

        var step = _unstepped;
        _unstepped = 0;
        if (IsEmitting) ThrowDue(step);

        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var particle = _particles[i];
            particle.Age += step;
            particle.Velocity = (particle.Velocity + Gravity * step) * MathF.Exp(-Drag * step);
            particle.Position += particle.Velocity * step;
            _particles[i] = particle;
            if (particle.Age >= particle.Lifetime) _particles.RemoveAt(i);
        }
    }

    private void ThrowDue(float step)
    {
        _age += step;
        if (_age < 0) return;

        var due = _age >= Duration ? Count : (int)MathF.Ceiling(Count * _age / Duration);
        for (; _emitted < due; _emitted++) Throw();
        if (_age >= Duration) (IsEmitting, _age, _emitted) = (Loops, 0, 0);
    }

    private void Throw()
    {
        var space = Transform.LocalToWorld;
        var (sin, cos) = MathF.SinCos(s_random.NextSingle() * MathF.Tau);
        _particles.Add(new Particle
        {
            Position = Vector3.Transform(Jitter() * Area, space),
            Velocity = Vector3.TransformNormal(Velocity, space) + new Vector3(cos, sin, 0) * Draw(Scatter),
            Axis = Vector3.Normalize(Jitter() + Vector3.UnitZ * 0.6f),
            Spin = Draw(new Spread(-Spin, Spin)),
            Size = Draw(Size),
            Lifetime = Draw(Lifetime),
        });
    }

    private static float Draw(Spread spread) => float.Lerp(spread.Min, spread.Max, s_random.NextSingle());

    private static Vector3 Jitter() =>
        new Vector3(s_random.NextSingle(), s_random.NextSingle(), s_random.NextSingle()) - new Vector3(0.5f);

    private struct Particle
    {
        public Vector3 Position, Velocity, Axis;
        public float Spin, Size, Lifetime, Age;
    }
}
