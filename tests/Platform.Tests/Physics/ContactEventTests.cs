/*
 * Checks which collision and trigger callbacks objects receive, and when, as bodies touch, rest,
 * separate, change layer or leave the world. ContactLog components are attached while the scene
 * loads, the physics is stepped, and the recorded events are then compared. Positions and step
 * counts are chosen so that the contact surely falls inside the stepped time, at 0.02 seconds per
 * step. Several tests also query the physics world directly, to tell a collider's immediate state
 * from the events reported by later steps.
 */
using System.Numerics;
using PumloTruck.Platform.Physics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Tests.Physics;

public sealed class ContactEventTests : IDisposable
{
    private readonly PhysicsScene _p = new();

    public void Dispose() => _p.Dispose();

    [Fact]
    public void A_ball_dropped_on_the_ground_enters_once_stays_while_resting_and_exits_once_when_lifted()
    {
        GameObject ball = null!, ground = null!;
        _p.Load(scene =>
        {
            ground = PhysicsScene.Ground(scene);
            ground.AddComponent<ContactLog>();
            ball = PhysicsScene.Ball(scene, "ball", new Vector2(0, 3));
            ball.AddComponent<ContactLog>();
        });
        var log = ball.GetComponent<ContactLog>()!;
        _p.Steps(100);

        Assert.Equal(1, log.Count("enter"));
        Assert.Equal("enter:ground", log.Events[0]);
        // The ball falls 2.5 units in about 0.71 seconds, or 36 steps, which leaves roughly 64 of
        // the 100 steps for resting contact.
        Assert.True(log.Count("stay") > 60, $"{log.Count("stay")} stays");
        Assert.Equal(0, log.Count("exit"));
        // Speed after a fall of 2.5 units, from centre height 3 to radius 0.5: sqrt(2 * 9.81 *
        // 2.5) is about 7. The lower bound is looser because the speed is sampled in whole steps.
        var fallSpeed = MathF.Sqrt(2 * 9.81f * 2.5f);
        Assert.Equal(0f, log.EnterVelocities[0].X, 3);
        // Positive although the ball falls: the relative velocity is the other object's as seen
        // from the one receiving the callback, and the ground appears to rise towards the ball.
        Assert.InRange(log.EnterVelocities[0].Y, fallSpeed - 0.35f, fallSpeed + 0.05f);
        var contact = Assert.Single(log.EnterContacts[0]);
        Assert.Equal(0f, contact.Point.Y, 1);
        // In the ball's own callback the normal points up, from the ground towards the ball.
        Assert.Equal(1f, contact.Normal.Y, 3);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);

        var groundLog = ground.GetComponent<ContactLog>()!;
        Assert.Equal("enter:ball", groundLog.Events[0]);

        ball.Transform.Position = new Vector3(0, 5, 0);
        // Read after the move but before stepping, so the later comparison shows that lifting the
        // ball adds an exit and no further stay. Ten steps of falling from height 5 are too few to
        // land again.
        var stays = log.Count("stay");
        _p.Steps(10);
        Assert.Equal(1, log.Count("exit"));
        Assert.Equal("exit:ground", log.Events.Last());
        Assert.Equal(stays, log.Count("stay"));
        Assert.Equal(1, groundLog.Count("exit"));
    }

    [Fact]
    public void A_body_passing_through_a_trigger_gets_enter_and_exit_and_no_push()
    {
        // Uses its own scene without gravity, so that the ball crosses the area in a straight
        // line.
        using var p = new PhysicsScene(gravity: Vector2.Zero);
        GameObject ball = null!, area = null!;
        p.Load(scene =>
        {
            area = scene.CreateObject("area");
            var box = area.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2, 2);
            box.IsTrigger = true;
            area.AddComponent<ContactLog>();
            ball = PhysicsScene.Ball(scene, "ball", new Vector2(-3, 0));
            ball.AddComponent<ContactLog>();
        });
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.Velocity = new Vector2(5, 0);
        // 80 steps at speed 5 cover 8 units, from -3 to 5. The area spans -1 to 1 and the ball's
        // radius is 0.5, so they overlap for about 3 units, or 30 steps.
        p.Steps(80);

        var areaLog = area.GetComponent<ContactLog>()!;
        Assert.Equal(1, areaLog.Count("trigger-enter"));
        Assert.Equal(1, areaLog.Count("trigger-exit"));
        Assert.True(areaLog.Count("trigger-stay") > 5);
        Assert.Equal(new[] { "trigger-enter:area", "trigger-exit:area" },
            ball.GetComponent<ContactLog>()!.Events.Where(e => !e.StartsWith("trigger-stay", StringComparison.Ordinal)));
        // Compared exactly: a trigger must not change the velocity at all, not even by a rounding
        // error.
        Assert.Equal(new Vector2(5, 0), rb.Velocity);
        Assert.Equal(5f, rb.Position.X, 3);
    }

    [Fact]
    public void At_time_scale_zero_there_is_no_step_and_no_event()
    {
        GameObject ball = null!;
        _p.Load(scene =>
        {
            PhysicsScene.Ground(scene);
            ball = PhysicsScene.Ball(scene, "ball", new Vector2(0, 0.6f));
            ball.AddComponent<ContactLog>();
        });
        // The ball starts 0.1 above contact, so any step that still ran would move it and soon log
        // an enter.
        _p.T.Runtime.Time.TimeScale = 0;
        _p.Steps(30);
        Assert.Equal(0.6f, ball.Transform.Position.Y, 5);
        Assert.Empty(ball.GetComponent<ContactLog>()!.Events);

        // The same 30 calls now reach the ground, which proves that the silence above came from
        // the time scale and not from the setup.
        _p.T.Runtime.Time.TimeScale = 1;
        _p.Steps(30);
        Assert.Equal("enter:ground", ball.GetComponent<ContactLog>()!.Events[0]);
    }

    [Fact]
    public void A_child_collider_without_a_body_reports_to_its_own_object_and_to_the_body_above()
    {
        GameObject cart = null!, wheel = null!, ground = null!;
        _p.Load(scene =>
        {
            ground = PhysicsScene.Ground(scene);
            ground.AddComponent<ContactLog>();
            cart = scene.CreateObject("cart");
            cart.Transform.Position = new Vector3(0, 2, 0);
            // The cart has a body but no collider, and the wheel a collider but no body. What
            // touches the ground is therefore the wheel's shape moved by the cart's body.
            cart.AddComponent<Rigidbody2D>();
            cart.AddComponent<ContactLog>();
            wheel = scene.CreateObject("wheel", cart.Transform);
            wheel.Transform.LocalPosition = new Vector3(0.5f, -0.5f, 0);
            wheel.AddComponent<CircleCollider2D>().Radius = 0.25f;
            wheel.AddComponent<ContactLog>();
        });
        Rigidbody2D? otherBody = null;
        ground.GetComponent<ContactLog>()!.OnEnter = c => otherBody = c.Rigidbody;
        _p.Steps(60);

        Assert.Equal("enter:ground", cart.GetComponent<ContactLog>()!.Events[0]);
        Assert.Equal("enter:ground", wheel.GetComponent<ContactLog>()!.Events[0]);
        Assert.Equal(1, cart.GetComponent<ContactLog>()!.Count("enter"));
        // The ground sees the object that owns the collider, the wheel, as the other side, while
        // the collision's Rigidbody is the cart's.
        Assert.Equal("enter:wheel", ground.GetComponent<ContactLog>()!.Events[0]);
        Assert.Same(cart.GetComponent<Rigidbody2D>(), otherBody);
        // The wheel has radius 0.25, so its centre rests at about that height.
        Assert.InRange(wheel.Transform.Position.Y, 0.24f, 0.27f);
    }

    [Fact]
    public void Handlers_may_remove_and_add_bodies_while_events_are_delivered()
    {
        GameObject ball = null!;
        _p.Load(scene =>
        {
            PhysicsScene.Ground(scene);
            ball = PhysicsScene.Ball(scene, "ball", new Vector2(0, 1));
            ball.AddComponent<ContactLog>();
        });
        GameObject? spawned = null;
        // Runs in the middle of event delivery. It destroys the body the event is about, touches
        // the other side's body if there is one, and adds a new ball, so the delivery loop must
        // tolerate its bodies changing.
        ball.GetComponent<ContactLog>()!.OnEnter = c =>
        {
            _p.Scene.DestroyImmediate(ball.GetComponent<Rigidbody2D>()!);
            c.Rigidbody?.AddForce(Vector2.One);
            spawned = PhysicsScene.Ball(_p.Scene, "spawned", new Vector2(3, 2));
        };
        _p.Steps(60);

        Assert.NotNull(spawned);
        // The spawned ball has fallen from 2 to its resting height, so a body added during
        // delivery is simulated like any other.
        Assert.Equal(0.5f, spawned!.Transform.Position.Y, 1);
        Assert.Null(ball.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
        var y = ball.Transform.Position.Y;
        _p.Steps(10);
        // Exact equality holds because the ball has lost its body and nothing moves it any more.
        Assert.Equal(y, ball.Transform.Position.Y);
    }

    [Fact]
    public void Deactivated_objects_leave_the_world_and_come_back_where_they_were()
    {
        GameObject ball = null!, ground = null!;
        _p.Load(scene =>
        {
            ground = PhysicsScene.Ground(scene);
            ground.AddComponent<ContactLog>();
            ball = PhysicsScene.Ball(scene, "ball", new Vector2(0, 0.5f));
        });
        _p.Steps(20);
        var groundLog = ground.GetComponent<ContactLog>()!;
        Assert.Equal(1, groundLog.Count("enter"));

        ball.SetActive(false);
        // The query finds nothing before any step has run: deactivation takes the collider out of
        // the world at once, while the exit event arrives with the following steps.
        Assert.Null(_p.World.OverlapPoint(new Vector2(0, 0.5f)));
        _p.Steps(5);
        Assert.Equal(1, groundLog.Count("exit"));

        ball.SetActive(true);
        var collider = ball.GetComponent<CircleCollider2D>()!;
        Assert.Same(collider, _p.World.OverlapPoint(new Vector2(0, 0.5f)));
        // Disabling just the collider has the same immediate effect on queries as deactivating the
        // whole object.
        collider.Enabled = false;
        Assert.Null(_p.World.OverlapPoint(new Vector2(0, 0.5f)));
        collider.Enabled = true;
        _p.Steps(5);
        // The collider went off and on again without a step in between, so this counts one new
        // enter for the return, not two.
        Assert.Equal(2, groundLog.Count("enter"));
        Assert.Equal(0.5f, ball.Transform.Position.Y, 2);
    }

    [Fact]
    public void Layers_that_do_not_collide_pass_through_until_a_layer_change_brings_them_together()
    {
        GameObject ball = null!, ground = null!;
        // Set before loading, so the rule is in place when the colliders are created.
        _p.T.Project.IgnoreLayerCollision(8, 9);
        _p.Load(scene =>
        {
            ground = PhysicsScene.Ground(scene);
            ground.Layer = 8;
            ball = PhysicsScene.Ball(scene, "ball", new Vector2(0, 2));
            ball.Layer = 9;
        });
        _p.Steps(40);
        // 40 steps are 0.8 seconds, enough to fall about 3 units from height 2 and pass well below
        // the ground.
        Assert.True(ball.Transform.Position.Y < -0.5f, $"y {ball.Transform.Position.Y}");

        // The ball is put back above the ground before its layer changes; from below it could not
        // land on top. Layer 0 is not part of the ignored pair, so it meets the ground's layer 8.
        ball.Transform.Position = new Vector3(0, 2, 0);
        ball.Layer = 0;
        _p.Steps(60);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_body_resting_inside_a_trigger_stays_awake_so_its_overlap_keeps_being_reported()
    {
        GameObject inside = null!, outside = null!, area = null!;
        _p.Load(scene =>
        {
            PhysicsScene.Ground(scene);
            area = scene.CreateObject("area");
            area.Transform.Position = new Vector3(-3, 1, 0);
            var box = area.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2, 2);
            box.IsTrigger = true;
            area.AddComponent<ContactLog>();
            inside = PhysicsScene.Ball(scene, "inside", new Vector2(-3, 0.5f));
            outside = PhysicsScene.Ball(scene, "outside", new Vector2(3, 0.5f));
        });
        _p.Steps(150);
        Assert.True(outside.GetComponent<Rigidbody2D>()!.IsSleeping);
        // Both balls rest on the ground in the same way; the only difference is the trigger around
        // this one. If it slept, the overlap would stop being reported.
        Assert.False(inside.GetComponent<Rigidbody2D>()!.IsSleeping);

        // Moves the area from around x = -3 to x = -8, clear of the ball, so the overlap ends
        // without the ball moving.
        area.Transform.Position = new Vector3(-8, 1, 0);
        _p.Steps(2);
        Assert.Equal(1, area.GetComponent<ContactLog>()!.Count("trigger-exit"));
        _p.Steps(60);
        // With the overlap gone nothing keeps the ball awake, and it falls asleep like the other
        // one.
        Assert.True(inside.GetComponent<Rigidbody2D>()!.IsSleeping);
    }
}
