/*
 * Checks which Rigidbody2D owns a collider when objects are nested, re-parented or lose their own
 * body, and that child bodies stay independent of a moving parent. Load puts a ball with a
 * ContactLog at the origin and lets the test add more objects. The tests then change the
 * hierarchy, give the ball a velocity and look for colliders at computed points. There is no
 * gravity, so distance is speed * steps * 0.02.
 */
using System.Numerics;
using PumloTruck.Platform.Physics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Tests.Physics;

public sealed class HierarchyTests : IDisposable
{
    private readonly PhysicsScene _p = new(gravity: Vector2.Zero);
    /// <summary>
    /// Set by Load together with _body, so a test must call Load before using either.
    /// </summary>
    private GameObject _pumolo = null!;
    private Rigidbody2D _body = null!;

    public void Dispose() => _p.Dispose();

    private void Load(Action<Scene> more)
    {
        _p.Load(scene =>
        {
            _pumolo = PhysicsScene.Ball(scene, "pumolo", Vector2.Zero);
            _pumolo.AddComponent<ContactLog>();
            _body = _pumolo.GetComponent<Rigidbody2D>()!;
            // Runs after the ball exists, so the callback can use _pumolo, for instance as a
            // parent.
            more(scene);
        });
    }

    [Fact]
    public void A_collider_whose_body_is_removed_moves_with_the_body_above_and_reports_to_it()
    {
        GameObject snow = null!;
        Load(scene =>
        {
            snow = PhysicsScene.Ball(scene, "snow", new Vector2(0, 1), radius: 0.2f);
            var wall = scene.CreateObject("wall");
            wall.Transform.Position = new Vector3(3, 1, 0);
            // The wall covers heights 0.8 to 1.2. The ball reaches up to 0.5 and passes below it,
            // so only the snow at height 1 can hit the wall.
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.4f);
        });
        snow.Transform.SetParent(_pumolo.Transform, worldPositionStays: true);
        // Once its own body is gone, the collider has to look up the hierarchy and join the
        // nearest body there. One step runs before the new owner is checked.
        _p.Scene.Destroy(snow.GetComponent<Rigidbody2D>()!);
        _p.Steps(1);
        var collider = snow.GetComponent<CircleCollider2D>()!;
        Assert.Same(_body, collider.AttachedRigidbody);

        _body.Velocity = new Vector2(2, 0);
        _p.Steps(25);
        // 25 steps at speed 2 move the body by 1, so the snow must be found at (1, 1) and no
        // longer at (0, 1).
        Assert.Same(collider, _p.World.OverlapPoint(new Vector2(1, 1)));
        Assert.Null(_p.World.OverlapPoint(new Vector2(0, 1)));

        _p.Steps(50);
        // The ball's own shape never touches the wall, so this entry proves that contacts of the
        // adopted collider are reported to the body's object. Single also rules out a second
        // enter.
        Assert.Equal("enter:wall", _pumolo.GetComponent<ContactLog>()!.Events.Single(e => e.StartsWith("enter", StringComparison.Ordinal)));
    }

    [Fact]
    public void Re_parenting_an_object_moves_its_collider_to_the_new_owner_and_back()
    {
        GameObject crate = null!;
        Load(scene =>
        {
            crate = scene.CreateObject("crate");
            crate.Transform.Position = new Vector3(0, 2, 0);
            crate.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        });
        var box = crate.GetComponent<BoxCollider2D>()!;
        // With no body on itself or above it, the crate's collider belongs to none.
        Assert.Null(box.AttachedRigidbody);

        crate.Transform.SetParent(_pumolo.Transform, worldPositionStays: true);
        _body.Velocity = new Vector2(0, -1);
        _p.Steps(50);
        Assert.Same(_body, box.AttachedRigidbody);
        // One second at speed -1 carries the crate from height 2 to 1 along with the ball.
        Assert.Same(box, _p.World.OverlapPoint(new Vector2(0, 1)));
        Assert.Null(_p.World.OverlapPoint(new Vector2(0, 2)));

        crate.Transform.SetParent(null, worldPositionStays: true);
        _p.Steps(50);
        Assert.Null(box.AttachedRigidbody);
        // The ball has moved on to -2 while the crate stays at 1, so detaching it also ended the
        // old body's hold on its collider.
        Assert.Same(box, _p.World.OverlapPoint(new Vector2(0, 1)));
        Assert.Equal(-2f, _pumolo.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_child_body_stays_where_physics_puts_it_while_its_parent_moves()
    {
        GameObject wheel = null!;
        Load(scene =>
        {
            wheel = PhysicsScene.Ball(scene, "wheel", new Vector2(0, -2), radius: 0.3f, parent: _pumolo.Transform);
        });
        _body.Velocity = new Vector2(1, 0);
        _p.Steps(50);
        Assert.Equal(1f, _pumolo.Transform.Position.X, 3);
        Assert.Equal(0f, wheel.Transform.Position.X, 3);
        // The wheel has its own body, which has not moved. For its world position to stay at 0
        // while the parent is at 1, its local position must become -1.
        Assert.Equal(-1f, wheel.Transform.LocalPosition.X, 3);
        Assert.Equal(-2f, wheel.Transform.Position.Y, 3);
    }
}
