/*
 * Checks how a Rigidbody2D moves under forces, gravity, teleports and code-driven motion, by
 * loading a ball into a PhysicsScene, running whole steps and comparing positions and velocities.
 * The expected numbers rest on a step of 0.02 seconds, so 50 steps are one second. Bodies are
 * created inside the Load callback and pushed or read after it, once the scene is running.
 */
using System.Numerics;
using PumloTruck.Platform.Physics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Tests.Physics;

public sealed class BodyMotionTests : IDisposable
{
    /// <summary>
    /// Without gravity, a velocity changes only through what the test does. xUnit creates a new
    /// instance of the class for each test case, so no bodies carry over.
    /// </summary>
    private readonly PhysicsScene _p = new(gravity: Vector2.Zero);

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Speed is the summed force / mass * 0.02. The second row gives (3 + 4 - 1) / 0.5 * 0.02 =
    /// 0.24.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f }, 2f, 0.1f)]
    [InlineData(new[] { 3f, 4f, -1f }, 0.5f, 0.24f)]
    public void A_force_acts_over_one_step_only_and_calls_before_it_add_up(float[] pushes, float mass, float expectedSpeed)
    {
        Rigidbody2D rb = null!;
        _p.Load(scene =>
        {
            rb = PhysicsScene.Ball(scene, "ball", Vector2.Zero).GetComponent<Rigidbody2D>()!;
            rb.Mass = mass;
        });
        foreach (var f in pushes) rb.AddForce(new Vector2(f, 0));

        _p.Steps(1);
        Assert.Equal(expectedSpeed, rb.Velocity.X, 4);
        _p.Steps(1);
        // The speed is unchanged after a second step, which shows that the force was cleared once
        // used.
        Assert.Equal(expectedSpeed, rb.Velocity.X, 4);
        // The new velocity already applies in the step that receives the force, so two steps cover
        // 2 * 0.02 = 0.04 seconds of travel.
        Assert.Equal(expectedSpeed * 0.04f, rb.Position.X, 4);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -9.81f)]
    [InlineData(2.5f, -24.525f)]
    public void Gravity_scale_zero_is_none_and_other_values_scale_it(float scale, float expectedVy)
    {
        Rigidbody2D rb = null!;
        _p.Load(scene =>
        {
            scene.Physics.Gravity = new Vector2(0, -9.81f);
            rb = PhysicsScene.Ball(scene, "ball", Vector2.Zero).GetComponent<Rigidbody2D>()!;
            rb.GravityScale = scale;
            // A mass other than 1 shows that gravity acts as an acceleration: after one second the
            // speed is scale * -9.81, whatever the mass.
            rb.Mass = 3f;
        });
        _p.Steps(50);
        Assert.Equal(expectedVy, rb.Velocity.Y, 2);
        Assert.Equal(0f, rb.Velocity.X, 5);
    }

    [Fact]
    public void The_object_follows_its_body_and_moving_the_object_teleports_the_body_keeping_its_velocity()
    {
        GameObject ball = null!;
        _p.Load(scene => ball = PhysicsScene.Ball(scene, "ball", new Vector2(1, 2)));
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.Velocity = new Vector2(1, 0);
        // Angular drag would slow the spin, and one second at 90 degrees per second would then end
        // short of 90.
        rb.AngularDrag = 0f;
        rb.AngularVelocity = 90f;
        _p.Steps(50);
        Assert.Equal(2f, ball.Transform.Position.X, 3);
        Assert.Equal(90f, ball.Transform.Rotation, 1);

        ball.Transform.Position = new Vector3(-5, 0, 0);
        _p.Steps(1);
        // The step after the teleport still moves the body by 1 * 0.02, so the old velocity was
        // kept and the new position was taken over before moving.
        Assert.Equal(-5f + 0.02f, rb.Position.X, 3);
        Assert.Equal(1f, rb.Velocity.X, 3);
    }

    [Fact]
    public void Body_type_switches_at_run_time_and_kinematic_bodies_move_by_code()
    {
        Rigidbody2D rb = null!;
        _p.Load(scene =>
        {
            rb = PhysicsScene.Ball(scene, "lift", Vector2.Zero).GetComponent<Rigidbody2D>()!;
            rb.BodyType = RigidbodyType2D.Kinematic;
        });
        rb.AddForce(new Vector2(100, 0));
        _p.Steps(5);
        // A kinematic body ignores forces. The push must not be stored either: if it were, the
        // speed of 2 expected after the switch to Dynamic would come out higher.
        Assert.Equal(Vector2.Zero, rb.Position);

        rb.MovePosition(new Vector2(0, 1));
        _p.Steps(1);
        Assert.Equal(1f, rb.Position.Y, 4);
        // MovePosition reaches its target within one step and leaves no velocity behind, so the
        // body does not drift on.
        Assert.Equal(Vector2.Zero, rb.Velocity);

        rb.BodyType = RigidbodyType2D.Dynamic;
        rb.AddForce(new Vector2(100, 0));
        _p.Steps(1);
        Assert.Equal(2f, rb.Velocity.X, 3);
    }

    [Fact]
    public void The_same_scene_run_twice_ends_in_the_same_place()
    {
        // Compares positions exactly, with no tolerance. Twelve balls that pile up and collide
        // make the result depend on the order in which contacts are solved, so any unordered
        // iteration in the physics code could show up here.
        Assert.Equal(Run(), Run());

        static Vector3[] Run()
        {
            using var p = new PhysicsScene();
            var balls = new List<GameObject>();
            p.Load(scene =>
            {
                PhysicsScene.Ground(scene);
                for (var i = 0; i < 12; i++) balls.Add(PhysicsScene.Ball(scene, "b" + i, new Vector2(i % 4 * 0.6f - 1, 1 + i * 0.7f), 0.3f));
            });
            p.Steps(150);
            return balls.Select(b => b.Transform.Position).ToArray();
        }
    }
}
