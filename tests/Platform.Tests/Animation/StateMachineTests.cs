/*
 * Exercises a running Animator frame by frame: which state it is in, when transitions fire, what
 * happens to triggers, and what a clip does to its object. Tests spawn an animator from JSON, set
 * parameters, advance the fixture's runtime and read the state name, normalized time or sprite.
 * Setting a parameter changes nothing by itself; transitions are taken when a frame runs, so each
 * check on a new state needs a step first.
 */
using System.Numerics;
using PumloTruck.Platform.Animation;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Tests.Support;

namespace PumloTruck.Platform.Tests.Animation;

public sealed class StateMachineTests : IDisposable
{
    // A small character: idle, a jump on a trigger that plays once and returns, a hit from anywhere.
    private const string Character = """
    {
      "parameters": { "evtJump": "trigger", "evtHit": "trigger", "evtGlad": "trigger" },
      "defaultState": "pumolo_wait",
      "states": {
        "pumolo_wait": { "loop": true, "frames": [["wait", 1.0], ["wait_blink", 0.2]],
                         "transitions": [ { "to": "pumolo_jump", "when": ["evtJump"] } ] },
        "pumolo_jump": { "frameRate": 10, "frames": ["jump", "jump", "jump", "jump", "jump"],
                         "transitions": [ { "to": "pumolo_wait", "exitTime": 1, "duration": 0 } ] },
        "pumolo_hit":  { "frames": [["hit", 0.5]],
                         "transitions": [ { "to": "pumolo_wait", "exitTime": 1 } ] }
      },
      "anyState": [ { "to": "pumolo_hit", "when": ["evtHit"] } ]
    }
    """;

    private readonly AnimatorFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Frame time of the runtime, used to measure how long a state lasted in game time.
    /// </summary>
    private float Now => _f.T.Runtime.Time.FrameTime;

    [Fact]
    public void Starts_in_the_default_state_showing_its_first_frame_and_loops_its_frames()
    {
        var (animator, renderer) = _f.Spawn(Character);
        Assert.Equal("pumolo_wait", animator.CurrentStateName);
        Assert.Equal("wait", renderer.Sprite?.Name);
        // One loop lasts 1.2 s. At 1.1 s the blink shows, and at 1.3 s the clip is 0.1 s into its
        // second round, so "wait" is back and the normalized time is about 1.08, which counts
        // loops instead of wrapping.
        _f.T.StepSeconds(1.1f);
        Assert.Equal("wait_blink", renderer.Sprite?.Name);
        _f.T.StepSeconds(0.2f);
        Assert.Equal("wait", renderer.Sprite?.Name);
        Assert.True(animator.NormalizedTime > 1);
        Assert.True(animator.IsInState("pumolo_wait"));
    }

    [Fact]
    public void A_trigger_set_twice_is_consumed_by_one_transition_in_the_same_frame()
    {
        var (animator, renderer) = _f.Spawn(Character);
        _f.T.Step();
        animator.SetTrigger("evtJump");
        // A trigger is a flag, not a counter: setting it twice still leaves it clear after one
        // transition.
        animator.SetTrigger("evtJump");
        _f.T.Step();
        Assert.Equal("pumolo_jump", animator.CurrentStateName);
        Assert.Equal("jump", renderer.Sprite?.Name);
        Assert.False(animator.IsTriggerSet("evtJump"));

        // Five frames at 10 per second make the jump last 0.5 s, after which its exit time leads
        // back to wait without a trigger.
        _f.T.StepSeconds(0.6f);   // the jump plays once and hands back
        _f.T.StepSeconds(0.5f);
        Assert.Equal("pumolo_wait", animator.CurrentStateName);
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_from_the_current_state_takes_it()
    {
        var (animator, _) = _f.Spawn(Character);
        animator.SetTrigger("evtHit");
        _f.T.Step();
        Assert.Equal("pumolo_hit", animator.CurrentStateName);

        animator.SetTrigger("evtJump");     // the hit face has no way into the jump
        // The hit clip lasts 0.5 s, so after 0.4 s the state cannot have left by its exit time,
        // and the unused jump trigger must survive.
        _f.T.StepSeconds(0.4f);
        Assert.Equal("pumolo_hit", animator.CurrentStateName);
        Assert.True(animator.IsTriggerSet("evtJump"));
        Assert.False(animator.IsTriggerSet("evtGlad"));

        _f.T.StepSeconds(0.15f);            // back in wait, which takes it at once
        _f.T.Step();
        Assert.Equal("pumolo_jump", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("evtJump"));

        // No transition uses evtGlad, so only the reset can have cleared it.
        animator.SetTrigger("evtGlad");
        animator.ResetTrigger("evtGlad");
        Assert.False(animator.IsTriggerSet("evtGlad"));
    }

    [Fact]
    public void Exit_time_leaves_on_the_first_frame_after_one_play_of_the_clip()
    {
        var (animator, _) = _f.Spawn(Character);
        animator.SetTrigger("evtHit");
        _f.T.Step();
        var entered = Now;
        float? left = null;
        // Sixty frames are ample for a 0.5 s clip; the limit makes a state that never exits fail
        // the null check instead of looping forever.
        for (var i = 0; i < 60 && left == null; i++)
        {
            _f.T.Step();
            if (!animator.IsInState("pumolo_hit")) left = Now;
        }
        Assert.NotNull(left);
        // The exit falls on the first frame at or after 0.5 s, so it may be up to one frame late.
        // The small margin below allows for rounding in the summed frame times.
        Assert.InRange(left.Value - entered, 0.5f - 1e-4f, 0.5f + TestRuntime.Frame);
    }

    [Fact]
    public void Any_state_transitions_win_from_every_state_but_do_not_restart_the_state_they_lead_to()
    {
        var (animator, _) = _f.Spawn(Character);
        animator.SetTrigger("evtJump");
        _f.T.Step();
        Assert.Equal("pumolo_jump", animator.CurrentStateName);

        // The jump state lists no transition to the hit, so only the anyState entry can lead
        // there, and it does so before the jump clip has ended.
        animator.SetTrigger("evtHit");
        _f.T.Step();
        Assert.Equal("pumolo_hit", animator.CurrentStateName);
        _f.T.StepSeconds(0.25f);
        var halfway = animator.NormalizedTime;

        // A restart would drop the normalized time from about 0.5 to near zero. Instead the clip
        // plays on and the trigger stays set, ready to fire once another state is current.
        animator.SetTrigger("evtHit");
        _f.T.Step();
        Assert.True(animator.NormalizedTime > halfway);
        Assert.True(animator.IsTriggerSet("evtHit"));   // nothing took it
    }

    [Fact]
    public void Bool_conditions_switch_both_ways_and_the_animation_stands_still_at_time_scale_zero()
    {
        // No defaultState is given, so the first listed state is where the machine starts.
        var (animator, renderer) = _f.Spawn("""
        {
          "parameters": { "isGet": "bool" },
          "states": {
            "empty": { "frames": [["star_empty", 1]], "transitions": [ { "to": "lit", "when": ["isGet"] } ] },
            "lit":   { "frames": [["star_lit", 1]],   "transitions": [ { "to": "empty", "when": ["!isGet"] } ] }
          }
        }
        """);
        Assert.Equal("star_empty", renderer.Sprite?.Name);
        animator.SetBool("isGet", true);
        _f.T.Step(3);
        Assert.Equal("lit", animator.CurrentStateName);
        Assert.Equal("star_lit", renderer.Sprite?.Name);
        Assert.True(animator.GetBool("isGet"));

        // At time scale zero, ten frames pass without the conditions being looked at, though isGet
        // is already false. One frame at normal scale then takes the waiting transition.
        _f.T.Runtime.Time.TimeScale = 0;
        animator.SetBool("isGet", false);
        _f.T.Step(10);
        Assert.Equal("lit", animator.CurrentStateName);
        _f.T.Runtime.Time.TimeScale = 1;
        _f.T.Step();
        Assert.Equal("empty", animator.CurrentStateName);
    }

    [Fact]
    public void Curves_move_the_local_transform_and_events_reach_the_object_once_per_loop()
    {
        var (animator, _) = _f.Spawn("""
        {
          "states": {
            "bob": { "loop": true, "length": 1,
                     "position": { "keys": [[0, 0, 0], [0.5, 2, 1], [1, 0, 0]] },
                     "rotation": { "interpolation": "smooth", "keys": [[0, 0], [0.5, 30], [1, 0]] },
                     "scale": { "keys": [[0, 1], [1, 2, 3]] },
                     "events": [ { "time": 0.25, "message": "on_step", "argument": "left" } ] }
          }
        }
        """);
        var ear = animator.GameObject.AddComponent<Ear>();
        // The position curve has only x and y keys, so a depth of 5 must survive it.
        animator.Transform.LocalPosition = new Vector3(0, 0, 5);
        // A quarter of the way through, x is halfway from 0 to 2, so 1. The single scale key means
        // 1 on both axes, and moving towards 2 and 3 gives 1.25 and 1.5. Rotation is smoothed, so
        // only a range around 15 is checked.
        _f.T.StepSeconds(0.25f);
        Assert.Equal(1f, animator.Transform.LocalPosition.X, 3);
        Assert.Equal(5f, animator.Transform.LocalPosition.Z);
        Assert.InRange(animator.Transform.LocalRotation, 5f, 25f);
        Assert.Equal(new Vector2(1.25f, 1.5f), new Vector2(animator.Transform.LocalScale.X, animator.Transform.LocalScale.Y));
        // This brings the total to 2.25 s, so the event has fired at 0.25, 1.25 and 2.25.
        _f.T.StepSeconds(2f);
        Assert.Equal(["left", "left", "left"], ear.Heard);
    }

    [Fact]
    public void Misspelt_parameters_throw_and_an_instantiated_copy_plays_on_its_own()
    {
        var (animator, _) = _f.Spawn(Character);
        Assert.Throws<ArgumentException>(() => animator.SetTrigger("evtJmup"));
        // The name exists but belongs to a trigger, so using it as a bool throws just as an
        // unknown name does.
        Assert.Throws<ArgumentException>(() => animator.SetBool("evtJump", true));

        animator.SetTrigger("evtJump");
        _f.T.Step();
        // The source is in its jump, yet the copy begins in the default state; state and triggers
        // are not shared, so the copy's evtHit does not show on the source.
        var copy = _f.T.Scene.Instantiate(animator.GameObject).GetComponent<Animator>()!;
        Assert.Equal("pumolo_wait", copy.CurrentStateName);
        copy.SetTrigger("evtHit");
        Assert.False(animator.IsTriggerSet("evtHit"));
    }

    private sealed class Ear : Behaviour
    {
        public List<string> Heard { get; } = new();

        /// <summary>
        /// Called by the clip through the text "on_step" with its argument, so the method name must
        /// match the JSON above.
        /// </summary>
        public void on_step(string foot) => Heard.Add(foot);
    }
}
