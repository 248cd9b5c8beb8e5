/*
 * Compares the cost of a physics step on the bare engine with the same step through the runtime.
 * Each round, Run builds a fresh world of both kinds, and TimeInTurns steps them alternately and
 * returns average times, of which Run keeps the lowest. RawStepper and Build both draw on s_walls
 * and Parts, so the two worlds hold the same layout. A change to bodies or surfaces in one builder
 * needs its match in the other, or the comparison loses its meaning.
 */
using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Storage;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PumloTruck.Platform.Physics;

/// <summary>
/// Times one physics step of the same scene (200 bodies: boxes resting on a floor, balls rolling on another)
/// on the bare engine and through the runtime, whose behaviours hear every enter and stay.
/// </summary>
public static class PhysicsBenchmark
{
    public const int BodyCount = 200;
    private const int WarmUpSteps = 60;
    private const int MeasuredSteps = 400;
    private const int Rounds = 3;
    private const float BoxSize = 0.5f;
    private const float BallRadius = 0.25f;
    private const float Friction = 0.4f;

    private readonly record struct Part(bool Ball, Vector2 Position, Vector2 Velocity);

    /// <summary>
    /// Milliseconds per step, the bare engine and the runtime's world with event delivery. The two worlds step
    /// in turns so that whatever else the machine does weighs on both alike; the best of a few rounds counts.
    /// </summary>
    public static (double RawMs, double WrappedMs) Run()
    {
        // Starts at the largest value so that the first round's result replaces it.
        var raw = double.MaxValue;
        var wrapped = double.MaxValue;
        for (var round = 0; round < Rounds; round++)
        {
            var (r, w) = TimeInTurns(RawStepper(), WrappedStepper(out var cleanUp));
            // Runs after timing, so deleting the folder is not measured.
            cleanUp();
            raw = Math.Min(raw, r);
            wrapped = Math.Min(wrapped, w);
        }
        return (raw, wrapped);
    }

    private static IEnumerable<Part> Parts()
    {
        // Each pass yields one box and one ball, so 100 passes make 200 bodies. x runs from -30 to
        // 29.4, inside the end walls, and the 0.6 spacing leaves 0.1 between boxes 0.5 wide. The
        // heights put the boxes on the floor whose top is 0 and the balls on the one whose top is
        // -5.
        for (var i = 0; i < BodyCount / 2; i++)
        {
            var x = -30f + i * 0.6f;
            yield return new Part(false, new Vector2(x, BoxSize / 2), Vector2.Zero);
            yield return new Part(true, new Vector2(x, -5f + BallRadius), new Vector2(3f, 0));
        }
    }

    // Two floors and two end walls.
    private static readonly (Vector2 Centre, Vector2 Size)[] s_walls =
    {
        (new Vector2(0, -0.5f), new Vector2(80, 1)),
        (new Vector2(0, -5.5f), new Vector2(80, 1)),
        (new Vector2(-40, -3), new Vector2(1, 20)),
        (new Vector2(40, -3), new Vector2(1, 20)),
    };

    private static (double A, double B) TimeInTurns(Action a, Action b)
    {
        // Untimed steps let contacts form and the code paths get compiled before measuring.
        for (var i = 0; i < WarmUpSteps; i++)
        {
            a();
            b();
        }
        // Collects the garbage of set-up and warm-up now, so it is less likely to be charged to a
        // measured step.
        GC.Collect();
        long ticksA = 0, ticksB = 0;
        for (var i = 0; i < MeasuredSteps; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            a();
            // One reading ends a's span and starts b's, so no time falls between them.
            var t1 = Stopwatch.GetTimestamp();
            b();
            ticksA += t1 - t0;
            ticksB += Stopwatch.GetTimestamp() - t1;
        }
        // Milliseconds per tick, divided by the number of steps. At 10,000,000 ticks per second, a
        // total of 4,000,000 ticks is 400 ms, or 1 ms per step.
        var perStep = 1000.0 / Stopwatch.Frequency / MeasuredSteps;
        return (ticksA * perStep, ticksB * perStep);
    }

    private static Action RawStepper()
    {
        var world = new World(new AVector2(0, -9.81f));
        foreach (var (centre, size) in s_walls)
            world.CreateBody(centre.ToAether(), 0, BodyType.Static).CreateRectangle(size.X, size.Y, 0, AVector2.Zero).Friction = Friction;
        foreach (var part in Parts())
        {
            // The densities below are one over the area: a 0.5 by 0.5 box covers 0.25, so density
            // 4 gives mass 1.
            var body = world.CreateBody(part.Position.ToAether(), 0, BodyType.Dynamic);
            // Unit mass, as the runtime's bodies have by default.
            var fixture = part.Ball
                ? body.CreateCircle(BallRadius, 1f / (MathF.PI * BallRadius * BallRadius))
                : body.CreateRectangle(BoxSize, BoxSize, 1f / (BoxSize * BoxSize), AVector2.Zero);
            fixture.Friction = Friction;
            // For step h this damping d satisfies 1 - h * d = 1 / (1 + 0.05 * h).
            body.AngularDamping = 0.05f / (1f + GameTime.FixedStep * 0.05f);
            body.LinearVelocity = part.Velocity.ToAether();
        }
        var iterations = new SolverIterations { VelocityIterations = 8, PositionIterations = 3, TOIVelocityIterations = 8, TOIPositionIterations = 20, AutoClearForces = true };
        return () => world.Step(GameTime.FixedStep, ref iterations);
    }

    private static Action WrappedStepper(out Action cleanUp)
    {
        // The new GUID gives each round its own settings folder, so no round reads what another
        // stored.
        var dir = Path.Combine(Path.GetTempPath(), "pumlo-physics-benchmark-" + Guid.NewGuid().ToString("N"));
        cleanUp = () =>
        {
            // A folder that cannot be deleted is left behind rather than ending the benchmark.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        };
        var runtime = new GameRuntime(new RuntimeOptions { Settings = new SettingsStore(dir) });
        runtime.Scenes.Register("physics-benchmark", Build);
        var scene = runtime.Scenes.LoadNow("physics-benchmark");
        return () =>
        {
            scene.Physics.Step(GameTime.FixedStep);
            // Delivery happens inside the timed action, so the wrapped figure includes the cost of
            // the behaviours' callbacks.
            scene.Physics.DispatchEvents();
        };
    }

    private static void Build(Scene scene)
    {
        var k = 0;
        // Walls get a collider but no Rigidbody2D, so an implicit static body carries them,
        // matching the static bodies of the raw world.
        foreach (var (centre, size) in s_walls)
        {
            var wall = scene.CreateObject("wall" + k++);
            wall.Transform.Position = new Vector3(centre, 0);
            var box = wall.AddComponent<BoxCollider2D>();
            box.Size = size;
            box.Friction = Friction;
        }
        foreach (var part in Parts())
        {
            var go = scene.CreateObject(part.Ball ? "ball" : "box");
            go.Transform.Position = new Vector3(part.Position, 0);
            go.AddComponent<Rigidbody2D>().Velocity = part.Velocity;
            if (part.Ball) go.AddComponent<CircleCollider2D>().Radius = BallRadius;
            else go.AddComponent<BoxCollider2D>().Size = new Vector2(BoxSize);
            // Gives every moving object a listener, so event delivery has real calls to make.
            go.AddComponent<ContactCounter>();
        }
    }

    /// <summary>Stands for a game behaviour that listens to its object's contacts.</summary>
    private sealed class ContactCounter : Behaviour
    {
        public int Contacts;

        protected internal override void OnCollisionEnter2D(Collision2D collision) => Contacts++;

        protected internal override void OnCollisionStay2D(Collision2D collision) => Contacts++;
    }
}
