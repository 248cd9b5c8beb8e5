/*
 * Covers calling behaviour methods by name and the timing of coroutines. Messages go to the object
 * and fan out to its behaviours, while sequences are started on a Probe by method name and advance
 * as frames are stepped. Expected journal entries carry frame numbers, so an extra or missing step
 * changes the results.
 */
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Tests.Support;

namespace PumloTruck.Platform.Tests.Scenes;

[Collection("journal")]
public sealed class MessageAndSequenceTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public MessageAndSequenceTests() => Probe.Journal.Clear();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_message_reaches_every_behaviour_on_the_object_with_its_argument_and_unknown_names_do_nothing()
    {
        _t.Load(scene =>
        {
            var go = scene.CreateObject("target");
            go.AddComponent<Probe>().label = "one";
            go.AddComponent<EarlyProbe>().label = "two";
        });
        var target = _t.Scene.Find("target")!;
        target.SendMessage("ping");
        target.SendMessage("add", 3);
        // The double is converted to the method's int parameter, so both probes end at 3 + 2 = 5.
        target.SendMessage("add", 2.0);
        target.SendMessage("no_such_operation", 1);
        // Delivery follows the order in which the components were added; EarlyProbe's execution
        // order does not move "two" ahead.
        Assert.Equal(new[] { "one.ping", "two.ping" }, Probe.Journal.Where(j => j.EndsWith("ping")));
        Assert.All(target.GetComponents<Probe>(), p => Assert.Equal(5, p.count));
    }

    [Fact]
    public void A_wait_ends_on_the_first_frame_after_it_elapsed_and_stands_still_at_time_scale_zero()
    {
        _t.Load(scene => scene.CreateObject("p").AddComponent<Probe>());
        var probe = _t.Scene.Find("p")!.GetComponent<Probe>()!;
        _t.Step();                                   // frame 1
        probe.StartCoroutine("countdown", 2);        // tick2 at once
        _t.Step(30);                                 // frame 31: t = 31/60 ≥ 1/60 + 0.5
        Assert.Contains("p.tick1@31", Probe.Journal);

        _t.Runtime.Time.TimeScale = 0;
        _t.Step(100);
        Assert.DoesNotContain(Probe.Journal, j => j.StartsWith("p.done"));
        _t.Runtime.Time.TimeScale = 1;
        _t.Step(30);
        // Frames keep counting while time stands still: 31 + 100 frozen + 30 running = 161, and
        // those last 30 make up the 0.5 s wait.
        Assert.Contains("p.done@161", Probe.Journal);
    }

    [Fact]
    public void Yield_null_resumes_next_frame_and_sequences_stop_with_their_object()
    {
        _t.Load(scene => scene.CreateObject("p").AddComponent<Probe>());
        var probe = _t.Scene.Find("p")!.GetComponent<Probe>()!;
        _t.Step();
        probe.StartCoroutine("frames");
        _t.Step();
        Assert.Equal(new[] { "p.f@1", "p.f@2" }, Probe.Journal.Where(j => j.StartsWith("p.f")));

        probe.StartCoroutine("countdown", 5);
        // Deactivating ends the sequence after its immediate first tick, and reactivating does not
        // resume it, so three more seconds add no ticks.
        probe.GameObject.SetActive(false);
        probe.GameObject.SetActive(true);
        _t.StepSeconds(3);
        Assert.Single(Probe.Journal, j => j.StartsWith("p.tick"));
        Assert.Equal(0, _t.Scene.Coroutines.Count);
    }
}
