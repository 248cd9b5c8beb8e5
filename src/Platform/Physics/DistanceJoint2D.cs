/*
 * Keeps a target length and applies it to either a rope or a rigid distance joint. Joint2D.Create
 * calls CreateEngineJoint, which picks the engine type and may measure the length, and then
 * Configure, which copies the length onto it.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PumloTruck.Platform.Physics;

/// <summary>Keeps the two anchors at <see cref="Distance"/>, or at most that far apart with <see cref="MaxDistanceOnly"/> (a rope).</summary>
public sealed class DistanceJoint2D : Joint2D
{
    private float _distance = 1f;
    private bool _autoConfigureDistance = true;
    private bool _maxDistanceOnly;

    public float Distance
    {
        get => _distance;
        set
        {
            _distance = Math.Max(0.005f, value);
            // Without this, creation would overwrite the given length with the measured one.
            _autoConfigureDistance = false;
            Configure();
        }
    }

    /// <summary>When true (the default) the distance is the anchors' distance at creation.</summary>
    public bool AutoConfigureDistance
    {
        get => _autoConfigureDistance;
        set => _autoConfigureDistance = value;
    }

    public bool MaxDistanceOnly
    {
        get => _maxDistanceOnly;
        set => _maxDistanceOnly = value;
    }

    private protected override Joint CreateEngineJoint(Body connected, Body own, AVector2 worldAnchorConnected, AVector2 worldAnchorOwn)
    {
        // Stored in the field because Configure runs next and writes it to the engine joint.
        // Anchors that coincide measure 0 and give 0.005.
        if (_autoConfigureDistance) _distance = Math.Max(0.005f, (worldAnchorConnected - worldAnchorOwn).Length());
        return _maxDistanceOnly
            ? new RopeJoint(connected, own, worldAnchorConnected, worldAnchorOwn, useWorldCoordinates: true)
            : new DistanceJoint(connected, own, worldAnchorConnected, worldAnchorOwn, useWorldCoordinates: true);
    }

    private protected override void Configure()
    {
        switch (Engine)
        {
            case RopeJoint rope: rope.MaxLength = _distance; break;
            case DistanceJoint distance: distance.Length = _distance; break;
            // No engine joint exists yet; the stored length is applied at creation.
            default: return;
        }
        WakeBodies();
    }
}
