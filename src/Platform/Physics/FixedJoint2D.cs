/*
 * Welds two bodies with an engine joint whose softness comes from two stored settings. The setters
 * clamp a value and call Configure, which Joint2D.Create also calls once the weld exists, so
 * earlier settings take effect then.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PumloTruck.Platform.Physics;

/// <summary>Holds this body fixed to the connected one (or the world); a frequency above 0 makes it springy.</summary>
public sealed class FixedJoint2D : Joint2D
{
    private float _frequency;
    private float _dampingRatio;

    public float Frequency
    {
        get => _frequency;
        set
        {
            _frequency = Math.Max(0, value);
            Configure();
        }
    }

    public float DampingRatio
    {
        get => _dampingRatio;
        set
        {
            // Kept within 0 to 1, so 1.5 is stored as 1.
            _dampingRatio = Math.Clamp(value, 0, 1);
            Configure();
        }
    }

    private protected override Joint CreateEngineJoint(Body connected, Body own, AVector2 worldAnchorConnected, AVector2 worldAnchorOwn) =>
        new WeldJoint(connected, own, worldAnchorConnected, worldAnchorOwn, useWorldCoordinates: true);

    private protected override void Configure()
    {
        // Until creation there is no weld, and the fields alone hold the settings.
        if (Engine is not WeldJoint weld) return;
        weld.FrequencyHz = _frequency;
        weld.DampingRatio = _dampingRatio;
        WakeBodies();
    }
}
