using System.Numerics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// A wide wrapping background band that stays in view while the camera travels: it rides along with the
/// camera in x and scrolls its texture so that it appears to move at <see cref="Depth"/> times the world's
/// speed (0: fixed to the sky, 1: moves with the ground). Its height stays where the stage put it, eased by
/// <see cref="FollowY"/> of the camera's vertical motion. Needs a Tiled renderer with its own material.
/// </summary>
public sealed class ParallaxLayer : Component
{
    /// <summary>How fast the band seems to move compared with the ground, 0 to 1.</summary>
    public float Depth { get; set; } = 0.3f;

    /// <summary>Share of the camera's vertical motion the band follows (1: glued to the view).</summary>
    public float FollowY { get; set; } = 0.7f;

    private Vector3 _home;
    private SpriteRenderer? _renderer;

    protected override void Awake()
    {
        _home = Transform.Position;
        _renderer = GameObject.GetComponent<SpriteRenderer>();
        Scene!.GetSystem(s => new ParallaxSystem(s)).Add(this);
    }

    protected override void OnDestroy() => Scene?.TryGetSystem<ParallaxSystem>()?.Remove(this);

    /// <summary>Places the band for the camera's current position (after the camera moved this frame).</summary>
    internal void Follow(Vector3 camera)
    {
        if (!IsActiveAndEnabled) return;
        var y = _home.Y + (camera.Y - _home.Y) * FollowY;
        Transform.Position = new Vector3(camera.X, y, _home.Z);
        if (_renderer?.Sprite is { } sprite && _renderer.Material is { } material)
        {
            // The band moves with the camera; scrolling the texture back by the rest gives the parallax.
            var widthUnits = sprite.Size.X;
            material.MainTextureOffset = new Vector2((camera.X - _home.X) * Depth / widthUnits, 0);
        }
    }
}

/// <summary>Moves every parallax band of a scene once per frame, after the camera has moved.</summary>
internal sealed class ParallaxSystem(Scene scene) : ISceneSystem
{
    private readonly List<ParallaxLayer> _layers = new();

    public void Add(ParallaxLayer layer) => _layers.Add(layer);

    public void Remove(ParallaxLayer layer) => _layers.Remove(layer);

    public void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.FrameEnd || _layers.Count == 0) return;
        var camera = Camera2D.MainOf(scene);
        if (camera == null) return;
        var p = camera.Transform.Position;
        foreach (var layer in _layers) layer.Follow(p);
    }
}
