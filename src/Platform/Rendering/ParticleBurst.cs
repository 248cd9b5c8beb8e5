using System.Numerics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// A one-off spray of sprites (impact puffs, star sparkles, rock chips): emitted when the object starts,
/// each particle with its own random speed, direction, spin, size and lifetime from the run's seeded random
/// source, pulled by gravity and fading out. Runs on game time; the object is destroyed when the last
/// particle is gone. Particles sit around the object's position, so a burst moves with its parent.
/// </summary>
public sealed class ParticleBurst : Behaviour, IWorldRenderer, IWorldDrawable
{
    private Particle[] _particles = Array.Empty<Particle>();
    private int _alive;
    private SortingLayerRef _sortingLayer = new("particle");

    public Sprite? Sprite { get; set; }
    public int Count { get; set; } = 10;
    public Color Color { get; set; } = Color.White;

    /// <summary>Launch speed range, world units per second.</summary>
    public float SpeedMin { get; set; } = 1.5f;
    public float SpeedMax { get; set; } = 4f;

    /// <summary>Launch direction range in degrees, counter-clockwise from +x.</summary>
    public float AngleMin { get; set; }
    public float AngleMax { get; set; } = 360f;

    /// <summary>Spin range, degrees per second.</summary>
    public float SpinMin { get; set; } = -180f;
    public float SpinMax { get; set; } = 180f;

    /// <summary>Size range as a factor of the sprite's size.</summary>
    public float ScaleMin { get; set; } = 0.6f;
    public float ScaleMax { get; set; } = 1f;

    /// <summary>Size factor reached at the end of a particle's life (1 keeps its size).</summary>
    public float EndScale { get; set; } = 1f;

    /// <summary>Lifetime range, seconds of game time.</summary>
    public float LifetimeMin { get; set; } = 0.4f;
    public float LifetimeMax { get; set; } = 0.8f;

    /// <summary>Downward pull, world units per second squared (0 floats).</summary>
    public float Gravity { get; set; }

    /// <summary>Particles start this far from the centre at most, world units.</summary>
    public float SpawnRadius { get; set; }

    /// <summary>Alpha goes from full to nothing over each particle's life.</summary>
    public bool FadeOut { get; set; } = true;

    public bool PlayOnStart { get; set; } = true;
    public bool DestroyWhenDone { get; set; } = true;

    public Material? Material { get; set; }

    public string SortingLayerName
    {
        get => _sortingLayer.Name;
        set => _sortingLayer.Set(this, value);
    }

    public int SortingOrder { get; set; }

    /// <summary>Particles still alive.</summary>
    public int AliveCount => _alive;

    public bool IsPlaying => _alive > 0;

    int IWorldDrawable.SortingLayerIndex => _sortingLayer.Index(this);

    long IWorldDrawable.CreationOrder => Sequence;
    int IWorldDrawable.TextureId => Sprite?.Texture.Id ?? 0;
    float IWorldDrawable.Depth => WorldDepth.Of(Transform);

    /// <summary>Emits a fresh burst (replacing what is left of the previous one).</summary>
    public void Play()
    {
        var random = Random;
        var count = Math.Max(0, Count);
        if (_particles.Length != count) _particles = new Particle[count];
        for (var i = 0; i < count; i++)
        {
            var angle = random.Range(AngleMin, AngleMax) * MathF.PI / 180f;
            var speed = random.Range(SpeedMin, SpeedMax);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var start = SpawnRadius > 0 ? direction * random.Range(0f, SpawnRadius) : Vector2.Zero;
            _particles[i] = new Particle
            {
                Offset = start,
                Velocity = direction * speed,
                Rotation = random.Range(0f, 360f),
                Spin = random.Range(SpinMin, SpinMax),
                Scale = random.Range(ScaleMin, ScaleMax),
                Lifetime = MathF.Max(1e-3f, random.Range(LifetimeMin, LifetimeMax)),
            };
        }
        _alive = count;
        if (count == 0 && DestroyWhenDone) Destroy(GameObject);
    }

    protected override void Awake() => _sortingLayer.Check(this);

    protected override void OnEnable() => RenderList.For(Scene!).Add(this);

    protected override void OnDisable() => Scene?.TryGetSystem<RenderList>()?.Remove(this);

    protected override void Start()
    {
        if (PlayOnStart) Play();
    }

    protected override void Update()
    {
        if (_alive == 0) return;
        var dt = Time.DeltaTime;
        if (dt <= 0) return;
        _alive = 0;
        for (var i = 0; i < _particles.Length; i++)
        {
            ref var p = ref _particles[i];
            if (p.Age >= p.Lifetime) continue;
            p.Age += dt;
            p.Velocity.Y -= Gravity * dt;
            p.Offset += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            if (p.Age < p.Lifetime) _alive++;
        }
        if (_alive == 0 && DestroyWhenDone) Destroy(GameObject);
    }

    protected internal override void OnCloned()
    {
        _particles = Array.Empty<Particle>();
        _alive = 0;
        _sortingLayer.Forget();
    }

    void IWorldDrawable.Draw(IGraphics graphics, in WorldView view)
    {
        var sprite = Sprite;
        if (sprite == null || _alive == 0) return;
        var baseTint = Material == null ? Color : Color * Material.Color;
        var origin = Transform.Position;
        var scale = MathF.Abs(Transform.LossyScale.X);
        var (min, max) = sprite.LocalBounds;
        var rect = sprite.Rect;
        var source = new RectF(rect.X, rect.Y, rect.Width, rect.Height);
        foreach (ref readonly var p in _particles.AsSpan())
        {
            if (p.Age >= p.Lifetime) continue;
            var t = p.Age / p.Lifetime;
            var tint = FadeOut ? baseTint.WithAlpha(baseTint.A * (1f - t)) : baseTint;
            var size = p.Scale * (1f + (EndScale - 1f) * t) * scale;
            var toScreen = Matrix3x2.CreateScale(size)
                           * Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f)
                           * Matrix3x2.CreateTranslation(origin.X + p.Offset.X * scale, origin.Y + p.Offset.Y * scale)
                           * view.WorldToScreen;
            SpriteQuads.Draw(graphics, view, sprite.Texture, source, min, max, toScreen, tint);
        }
    }

    private struct Particle
    {
        public Vector2 Offset;
        public Vector2 Velocity;
        public float Rotation;
        public float Spin;
        public float Scale;
        public float Age;
        public float Lifetime;
    }
}
