/*
 * Pins down the order of work inside one runtime frame and how the number of physics steps follows
 * scaled time. A Recorder behaviour logs its hooks, its coroutine and a tween into one list, so
 * the order of entries is the order of execution. The test warms up with one frame, clears the
 * list, then compares what the next frame adds. A second scene counts FixedUpdate calls over whole
 * seconds at different time scales.
 */
using System.Collections;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Tests.Support;
using PumloTruck.Platform.Tweening;

namespace PumloTruck.Platform.Tests.Scenes;

/// <summary>One frame runs: physics steps (FixedUpdate) → Update → timed sequences → tweens → LateUpdate → destroys.</summary>
[Collection("journal")]
public sealed class FrameOrderTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public void Dispose() => _t.Dispose();

    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Seen = new();
        public int Steps;

        protected override void FixedUpdate() { Steps++; Seen.Add("fixed"); }
        protected override void Update() => Seen.Add("update");
        protected override void LateUpdate() => Seen.Add("late");

        public IEnumerator Loop()
        {
            while (true)
            {
                Seen.Add("sequence");
                yield return null;
            }
        }
    }

    [Fact]
    public void The_parts_of_a_frame_run_in_order_and_physics_steps_follow_scaled_time()
    {
        Recorder? r = null;
        _t.Load(scene => r = scene.CreateObject("r").AddComponent<Recorder>());
        _t.Step();
        r!.StartCoroutine(r.Loop());
        // Owned by the recorder's object, so it must stop playing once that object is destroyed.
        var tween = TweenOptions.SetOwner(Tween.Value(() => 0, _ => r.Seen.Add("tween"), 1, 10), r.GameObject).Start(_t.Scene);
        // StartCoroutine runs the loop up to its first yield at once, so "sequence" is already
        // listed here and would be counted twice.
        r.Seen.Clear();
        _t.Scene.Destroy(r.GameObject);
        _t.Step();
        // A 1/60 s frame owes no step or one (0.02 s steps), then the rest in order; the destroy comes last.
        Assert.Equal(new[] { "update", "sequence", "tween", "late" }, r.Seen.Where(s => s != "fixed"));
        Assert.True(r.IsDestroyed);
        Assert.False(tween.IsPlaying);

        Recorder? s = null;
        _t.Load(scene => s = scene.CreateObject("s").AddComponent<Recorder>());
        _t.StepSeconds(1);
        Assert.InRange(s!.Steps, 49, 50);   // 60 frames of 1/60 s = 50 steps of 0.02 s
        _t.Runtime.Time.TimeScale = 0.5f;
        var before = s.Steps;
        _t.StepSeconds(1);
        // Half speed turns one second into 0.5 s of game time, which is 25 steps, give or take one
        // for the carried remainder.
        Assert.InRange(s.Steps - before, 24, 26);
        _t.Runtime.Time.TimeScale = 0;
        before = s.Steps;
        _t.StepSeconds(1);
        Assert.Equal(before, s.Steps);
    }
}
