/*
 * Sets up a physics test world around one TestRuntime: the constructor fixes gravity and two layer
 * names, Load fills the scene, and Steps advances it. Ball and Ground are static and take the
 * scene that a Load callback receives. Scene and World read through T on each access, so they show
 * whatever scene the runtime holds at that moment.
 */
using System.Numerics;
using PumloTruck.Platform.Physics;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Tests.Support;

namespace PumloTruck.Platform.Tests.Physics;

/// <summary>A test runtime whose frames are exactly one physics step long, with helpers for bodies and ground.</summary>
public sealed class PhysicsScene : IDisposable
{
    public PhysicsScene(Vector2? gravity = null)
    {
        var project = new ProjectSettings { Gravity = gravity ?? new Vector2(0, -9.81f) };
        project.SetLayerName(8, "ground");
        project.SetLayerName(9, "ball");
        T = new TestRuntime(project);
    }

    public TestRuntime T { get; }
    public Scene Scene => T.Scene;
    public PhysicsWorld2D World => T.Scene.Physics;

    public PhysicsScene Load(Action<Scene> build)
    {
        T.Load(build);
        return this;
    }

    /// <summary>Runs <paramref name="steps"/> frames of 0.02 s: one physics step each.</summary>
    public void Steps(int steps)
    {
        for (var i = 0; i < steps; i++) T.Runtime.Frame(T.Input, GameTime.FixedStep);
    }

    public static GameObject Ball(Scene scene, string name, Vector2 position, float radius = 0.5f, Transform? parent = null)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.Position = new Vector3(position, 0);
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().Radius = radius;
        return go;
    }

    public static GameObject Ground(Scene scene, string name = "ground", float y = 0f, float width = 20f)
    {
        var go = scene.CreateObject(name);
        // The box is 1 high, so a centre 0.5 below y puts its top surface at y: with y = 0 it
        // spans -1 to 0.
        go.Transform.Position = new Vector3(0, y - 0.5f, 0);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, 1f);
        return go;
    }

    public void Dispose() => T.Dispose();
}
