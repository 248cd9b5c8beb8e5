using PumloTruck.Platform.Physics;

namespace PumloTruck.Platform.Raylib;

/// <summary>Physics time per frame for the debug overlay, from the world's running total.</summary>
internal sealed class PhysicsTimer
{
    private PhysicsWorld2D? _world;
    private TimeSpan _seen;

    public float MillisecondsSinceLastCall(PhysicsWorld2D? world)
    {
        if (world == null) return 0;
        // A new scene brings a new world whose total starts from zero.
        if (world != _world)
        {
            _world = world;
            _seen = TimeSpan.Zero;
        }
        var total = world.StepTime;
        var ms = (float)(total - _seen).TotalMilliseconds;
        _seen = total;
        return ms;
    }
}
