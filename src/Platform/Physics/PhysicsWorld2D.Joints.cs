/*
 * Turns joint components into engine joints. Enabling and changing queue a joint, Sync calls
 * BuildJoint after bodies and colliders are done, and disabling removes the engine joint
 * immediately. LinkFor queues a joint again when either of its bodies is created.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace PumloTruck.Platform.Physics;

// Joints are made once both their bodies are in the world, and go when either body goes.
public sealed partial class PhysicsWorld2D
{
    internal void OnJointEnabled(Joint2D joint)
    {
        if (_disposed) return;
        _joints.Add(joint);
        QueueJoint(joint);
    }

    internal void OnJointDisabled(Joint2D joint)
    {
        if (_disposed) return;
        _joints.Remove(joint);
        RemoveEngineJoint(joint);
    }

    internal void OnJointChanged(Joint2D joint)
    {
        if (!_disposed) QueueJoint(joint);
    }

    private void QueueJoint(Joint2D joint)
    {
        if (joint.QueuedForBuild) return;
        joint.QueuedForBuild = true;
        _jointQueue.Add(joint);
    }

    private void BuildJoint(Joint2D joint)
    {
        joint.QueuedForBuild = false;
        // The old engine joint goes before the checks, so a joint that can't be built now leaves
        // none behind.
        RemoveEngineJoint(joint);
        if (!joint.IsLive) return;
        var own = joint.AttachedRigidbody;
        var connected = joint.ConnectedBody;
        // A missing or sleeping-out body leaves the joint idle until both are in the world.
        if (own == null || !own.IsLive) return;
        // No connected body is a valid case: the joint is then tied to _ground.
        if (connected != null && (connected.IsDestroyed || !connected.IsLive)) return;
        var ownLink = LinkFor(own);
        // Code may have moved the object since the last step, so each body takes its object's pose
        // before Create receives it.
        EnsurePose(ownLink);
        Body connectedBody = _ground;
        if (connected != null)
        {
            var connectedLink = LinkFor(connected);
            EnsurePose(connectedLink);
            connectedBody = connectedLink.Body;
        }
        _world.Add(joint.Create(connectedBody, ownLink.Body, connected?.Transform));
    }

    private void RemoveEngineJoint(Joint2D joint)
    {
        // An engine joint already out of the world is only forgotten.
        if (joint.Engine?.World != null) _world.Remove(joint.Engine);
        joint.Engine = null;
    }

    private void EnsurePose(PhysicsBody link)
    {
        if (TransformPose.Signature(link.Owner.Transform) != link.Signature) TeleportToTransform(link);
    }
}
