/*
 * Runs tweens, sequences and flows in a live scene with fixed 1/60 s frames and checks when they
 * end and what values they leave. Tests start a tween, step the runtime, and compare the frame
 * time recorded by completion callbacks with the due time through AssertEndedAt. The remaining
 * tests cover pausing, killing, destroyed objects, waiting in a coroutine and the ban on changing
 * a tween once it is in use.
 */
using System.Collections;
using System.Numerics;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Tests.Support;
using PumloTruck.Platform.Tweening;

namespace PumloTruck.Platform.Tests.Tweening;

public sealed class TweenTimingTests : IDisposable
{
    private readonly TestRuntime _t = new();

    /// <summary>
    /// TestRuntime.Scene throws while no scene is loaded, so an empty one is loaded first for Add
    /// and Start to use.
    /// </summary>
    public TweenTimingTests() => _t.Load(_ => { });

    public void Dispose() => _t.Dispose();

    private float Now => _t.Runtime.Time.FrameTime;

    /// <summary>A completion lands on the first frame at or after its due time.</summary>
    private static void AssertEndedAt(float due, float? endedAt)
    {
        Assert.NotNull(endedAt);
        // The window is one frame long and shifted 0.0001 s early to absorb float error. For a due
        // time of 0.1 s it runs from 0.0999 to about 0.1166, so frame 6 passes and frame 7, at
        // 0.1167, fails.
        Assert.InRange(endedAt.Value, due - 1e-4f, due + TestRuntime.Frame - 1e-4f);
    }

    [Fact]
    public void A_chain_ends_at_the_sum_of_its_durations_and_each_member_starts_from_where_the_last_left_off()
    {
        var star = _t.Add("star");
        float? shrunkAt = null, endedAt = null;
        var start = Now;
        var chain = Tween.Sequence()
            .Append(Tween.Scale(star.Transform, 0.01f, 0.1f).SetEase(Ease.QuadIn).OnComplete(() =>
            {
                shrunkAt = Now;
                Assert.Equal(new Vector3(0.01f), star.Transform.LocalScale);
                // The next member reads its start value only now.
                star.Transform.LocalScale = new Vector3(0.5f);
            }))
            .Append(Tween.Scale(star.Transform, 1.5f, 0.35f).SetEase(Ease.Linear))
            .OnComplete(() => endedAt = Now)
            .Start(_t.Scene);

        // This stops about halfway through the second member, where a linear run from 0.5 to 1.5
        // is near 1.0. Had the start value been read when the chain was built, or taken as 0.01,
        // the scale would be well off that.
        _t.StepSeconds(0.1f + 0.35f / 2);
        Assert.Equal(1.0f, star.Transform.LocalScale.X, 1);
        _t.StepSeconds(0.3f);

        AssertEndedAt(start + 0.1f, shrunkAt);
        AssertEndedAt(start + 0.45f, endedAt);
        Assert.True(chain.IsComplete);
        Assert.Equal(new Vector3(1.5f), star.Transform.LocalScale);
    }

    [Fact]
    public void A_flow_starts_members_at_their_offsets_and_ends_with_the_last()
    {
        // The result background's slide-in: five layers, staggered.
        (float Offset, float Duration)[] layers = [(0, 0.4f), (0.1f, 0.4f), (0.2f, 0.4f), (0.3f, 0.35f), (0.4f, 0.3f)];
        // The layers start at heights 24, 16, 8, 0 and -8, so layer 4 is recognisable by -8 below.
        var objects = layers.Select((_, k) => _t.Add("bg" + k, new Vector3(23, 24 - 8 * k, 0))).ToArray();
        var endedAt = new float?[layers.Length];
        float? flowEndedAt = null;
        var start = Now;
        var flow = Tween.Flow();
        for (var k = 0; k < layers.Length; k++)
        {
            // The loop variable is shared by all the callbacks and equals 5 by the time they run,
            // which is past the end of endedAt. The copy keeps each layer's own index.
            var i = k;
            flow.Insert(layers[k].Offset, Tween.LocalPosition(objects[k].Transform, Vector3.Zero, layers[k].Duration).OnComplete(() => endedAt[i] = Now));
        }
        flow.OnComplete(() => flowEndedAt = Now).Start(_t.Scene);

        // At 0.35 s layer 0 is under way, while layer 4 waits for its 0.4 s offset.
        _t.StepSeconds(0.35f);
        Assert.Equal(new Vector3(23, -8, 0), objects[4].Transform.LocalPosition);   // not begun yet
        Assert.NotEqual(new Vector3(23, 24, 0), objects[0].Transform.LocalPosition);
        _t.StepSeconds(0.4f);

        for (var k = 0; k < layers.Length; k++) AssertEndedAt(start + layers[k].Offset + layers[k].Duration, endedAt[k]);
        // The members end at 0.4, 0.5, 0.6, 0.65 and 0.7 s, so the flow must end with the last at
        // 0.7.
        AssertEndedAt(start + 0.7f, flowEndedAt);
        Assert.All(objects, o => Assert.Equal(Vector3.Zero, o.Transform.LocalPosition));
    }

    [Fact]
    public void Tweens_stand_still_at_time_scale_zero_and_resume_where_they_were()
    {
        var box = _t.Add("box");
        var handle = Tween.LocalPosition(box.Transform, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).Start(_t.Scene);
        _t.StepSeconds(0.5f);
        var paused = box.Transform.LocalPosition;

        _t.Runtime.Time.TimeScale = 0;
        // StepSeconds counts unscaled frames, so 180 frames really run while scaled time stands
        // still.
        _t.StepSeconds(3);
        Assert.Equal(paused, box.Transform.LocalPosition);
        Assert.True(handle.IsPlaying);

        _t.Runtime.Time.TimeScale = 1;
        // Half a second before the pause and half after make up the full 1 s. The tween completes
        // here only if it neither advanced nor restarted while paused.
        _t.StepSeconds(0.5f);
        Assert.True(handle.IsComplete);
        Assert.Equal(new Vector3(10, 0, 0), box.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_stops_a_tween_or_jumps_it_to_the_end(bool complete)
    {
        var box = _t.Add("box");
        var completions = 0;
        var handle = Tween.Sequence()
            .Append(Tween.LocalRotation(box.Transform, 90, 0.5f))
            .Append(Tween.Scale(box.Transform, 3, 0.5f).OnComplete(() => completions++))
            .Start(_t.Scene);
        // At 0.25 s the rotation is halfway through its time and the scale member has not begun.
        // Completing must therefore also run the unstarted member to 3 and fire its callback,
        // while a plain kill leaves the scale at one.
        _t.StepSeconds(0.25f);
        handle.Kill(complete);
        var afterKill = box.Transform.LocalScale;
        // Stepping past the chain's full length shows that nothing moves after the kill.
        _t.StepSeconds(1);

        Assert.False(handle.IsPlaying);
        Assert.Equal(afterKill, box.Transform.LocalScale);
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.Equal(complete ? new Vector3(3) : Vector3.One, box.Transform.LocalScale);
        if (complete) Assert.Equal(90f, box.Transform.LocalRotation);
        else Assert.InRange(box.Transform.LocalRotation, 1f, 89f);
    }

    [Fact]
    public void Tweens_die_with_the_objects_they_touch_their_owner_and_their_scene()
    {
        var target = _t.Add("target");
        var owner = _t.Add("owner").AddComponent<Idle>();
        var value = 0f;
        var completions = 0;
        var onTarget = Tween.Position(target.Transform, Vector3.One, 1).OnComplete(() => completions++).Start(_t.Scene);
        // This tween touches no scene object itself, so only its owner, the Idle component, ties
        // it to something that gets destroyed.
        var onOwner = Tween.Value(() => value, v => value = v, 1, 1).OnComplete(() => completions++).Start(owner);
        // The target appears only in the second member. Five frames are about 0.083 s, still
        // inside the 0.1 s first member, so the chain must die for an object it has not yet begun
        // to move.
        var inChain = Tween.Sequence().Append(Tween.Value(() => 0, _ => { }, 1, 0.1f)).Append(Tween.Scale(target.Transform, 2, 1)).Start(_t.Scene);
        _t.Step(5);

        _t.Scene.Destroy(target);
        _t.Scene.Destroy(owner.GameObject);
        _t.StepSeconds(2);
        Assert.False(onTarget.IsPlaying);
        Assert.False(onOwner.IsPlaying);
        Assert.False(inChain.IsPlaying);
        Assert.Equal(0, completions);
        // The value moved during the first five frames and then stopped; two more seconds would
        // have taken it to 1.
        Assert.InRange(value, 0.01f, 0.5f);

        var survivor = _t.Add("survivor");
        var pending = Tween.Scale(survivor.Transform, 2, 1).Start(_t.Scene);
        _t.Load(_ => { });
        Assert.False(pending.IsPlaying);
        Assert.Empty(_t.Scene.GetSystem(s => new TweenSystem(s)).Running);
    }

    [Fact]
    public void A_timed_sequence_can_wait_for_a_tween()
    {
        var runner = _t.Add("runner").AddComponent<Idle>();
        float? resumedAt = null;
        var start = Now;
        IEnumerator Routine()
        {
            yield return Tween.Scale(runner.Transform, 2, 0.3f).Start(runner);
            resumedAt = Now;
        }
        runner.StartCoroutine(Routine());
        _t.StepSeconds(0.5f);
        // The routine resumes one frame after the tween ends, so the expected time is shifted by a
        // frame.
        AssertEndedAt(start + 0.3f + TestRuntime.Frame, resumedAt);
    }

    [Fact]
    public void A_tween_is_started_once_and_is_not_changed_after()
    {
        var box = _t.Add("box");
        var tween = Tween.Scale(box.Transform, 2, 1);
        // Appending alone hands the tween over, even though the sequence is never started.
        Tween.Sequence().Append(tween);
        Assert.Throws<InvalidOperationException>(() => tween.Start(_t.Scene));
        Assert.Throws<InvalidOperationException>(() => tween.SetEase(Ease.BackOut));
    }

    /// <summary>
    /// Adds nothing of its own; it only gives an object a behaviour that can own tweens and run
    /// coroutines.
    /// </summary>
    private sealed class Idle : Behaviour;
}
