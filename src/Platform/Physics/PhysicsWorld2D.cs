namespace PumloTruck.Platform.Physics;

using PumloTruck.Platform.Scenes;

/// <summary>The physics world of one scene.</summary>
public sealed partial class PhysicsWorld2D : IDisposable
{
    internal PhysicsWorld2D(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    /// <summary>One fixed step of <paramref name="dt"/> seconds; contact events are gathered, not delivered.</summary>
    internal void Step(float dt) { }

    /// <summary>Delivers the events gathered in the last step to the behaviours concerned.</summary>
    internal void DispatchEvents() { }

    public void Dispose() { }
}
