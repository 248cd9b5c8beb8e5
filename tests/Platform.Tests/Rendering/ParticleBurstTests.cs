/*
 * Checks a particle burst from its first frame until it destroys its own object. Burst adds a
 * "puff" object with eight particles living 0.3 to 0.5 s, the test steps the runtime, and Draw
 * renders the scene into a fresh recorder. Each test steps at least one frame before it draws.
 */
using System.Numerics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Tests.Support;
using static PumloTruck.Platform.Tests.Rendering.RenderFixture;

namespace PumloTruck.Platform.Tests.Rendering;

public class ParticleBurstTests
{
    private static ParticleBurst Burst(TestRuntime t, string layer = "particle")
    {
        var burst = t.Add("puff", new Vector3(1, 1, 0)).AddComponent<ParticleBurst>();
        burst.Sprite = Sprite("spark");
        burst.Count = 8;
        burst.LifetimeMin = 0.3f;
        burst.LifetimeMax = 0.5f;
        burst.Gravity = 9.81f;
        burst.SortingLayerName = layer;
        return burst;
    }

    private static List<RecordingGraphics.Quad> Draw(TestRuntime t)
    {
        var g = new RecordingGraphics();
        SceneRenderer.Draw(t.Scene, g);
        return g.Quads;
    }

    [Fact]
    public void BurstFadesAndDestroysItsObjectWhenTheLastParticleDies()
    {
        using var t = new TestRuntime(Project());
        t.Load(_ => { });
        Camera(t);
        var burst = Burst(t);

        t.Step();
        var first = Draw(t);
        t.StepSeconds(0.25f);
        var later = Draw(t);
        // The steps now add up to more than 0.55 s, past the longest lifetime of 0.5 s, so the
        // last particle must be gone.
        t.StepSeconds(0.3f);

        Assert.Equal(8, first.Count);
        Assert.All(later, q => Assert.True(q.Tint.A < first.Max(f => f.Tint.A)));
        Assert.True(burst.GameObject.IsDestroyed);
        Assert.Null(t.Scene.Find("puff"));
        Assert.Empty(Draw(t));
    }

    [Fact]
    public void SameSeedGivesTheSameBurst()
    {
        // Each run builds its own runtime, so equal positions cannot come from shared state. Burst
        // sets no seed, so both runs rely on the component's default.
        List<Vector2> Run()
        {
            using var t = new TestRuntime(Project());
            t.Load(_ => { });
            Camera(t);
            Burst(t);
            t.Step(5);
            return Draw(t).Select(q => q.TopLeft).ToList();
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void StandsStillAtTimeScaleZero()
    {
        using var t = new TestRuntime(Project());
        t.Load(_ => { });
        Camera(t);
        var burst = Burst(t);
        t.Step();
        // Time stops only after one step, once there are particles to compare. The 2 s that follow
        // are four times the longest lifetime, so a burst that ignored the scale would have ended.
        t.Runtime.Time.TimeScale = 0;
        var before = Draw(t).Select(q => q.TopLeft).ToList();

        t.StepSeconds(2);

        Assert.Equal(before, Draw(t).Select(q => q.TopLeft).ToList());
        Assert.False(burst.GameObject.IsDestroyed);
    }

    [Fact]
    public void ParticlesSortWithTheSpritesByLayer()
    {
        using var t = new TestRuntime(Project());
        t.Load(_ => { });
        Camera(t);
        // The burst is created first and at the same place as the sprite, so only the layer order
        // can put "chara" in front of it in the list.
        Burst(t, "ui");
        SpriteAt(t, "chara", new Vector3(1, 1, 0), "chara");
        t.Step();

        Assert.Equal("chara", Draw(t)[0].Texture.Name);
    }
}
