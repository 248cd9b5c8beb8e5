/*
 * Checks when behaviours wake, start, update and die, and how scenes are swapped and templates
 * copied. Most tests build a scene through the fixture, step frames and compare the journal that
 * the Probe behaviours write. Scene building wakes objects, the first step starts them, and
 * destroys and scene changes wait for the end of a frame. The journal is static, so it is cleared
 * before each test and the class belongs to the "journal" collection.
 */
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Tests.Support;

namespace PumloTruck.Platform.Tests.Scenes;

[Collection("journal")]
public sealed class LifecycleTests : IDisposable
{
    private readonly TestRuntime _t = new();

    /// <summary>
    /// xUnit creates a new instance per test, so this empties entries left by the previous one.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Awake_runs_for_every_object_before_any_start_and_execution_order_goes_first()
    {
        _t.Load(scene =>
        {
            scene.CreateObject("a").AddComponent<Probe>();
            // Created second but wakes first, because EarlyProbe carries execution order -100.
            scene.CreateObject("b").AddComponent<EarlyProbe>();
        });
        // Loading alone gives Awake and OnEnable, paired per object; Start waits for the first
        // frame.
        Assert.Equal(new[] { "b.Awake", "b.OnEnable", "a.Awake", "a.OnEnable" }, Probe.Journal);
        _t.Step();
        Assert.Equal(new[] { "b.Awake", "b.OnEnable", "a.Awake", "a.OnEnable", "b.Start", "a.Start", "b.Update", "a.Update" }, Probe.Journal);
    }

    [Fact]
    public void Inactive_objects_get_no_callbacks_until_activated_then_wake_once()
    {
        GameObject? child = null;
        _t.Load(scene =>
        {
            var parent = scene.CreateObject("parent");
            child = scene.CreateObject("child", parent.Transform);
            child.AddComponent<Probe>();
            // Switched off while the scene is still being built, so the child has not woken by the
            // time loading ends.
            parent.SetActive(false);
        });
        _t.Step(2);
        Assert.Empty(Probe.Journal);

        _t.Scene.Find("parent")!.SetActive(true);
        _t.Step();
        // Off and on again with no frame between: OnDisable and OnEnable are logged on the spot,
        // but Awake and Start do not repeat.
        _t.Scene.Find("parent")!.SetActive(false);
        _t.Scene.Find("parent")!.SetActive(true);
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "child.Start", "child.Update", "child.OnDisable", "child.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_or_its_delay_in_game_time()
    {
        _t.Load(scene =>
        {
            scene.CreateObject("now").AddComponent<Probe>();
            scene.CreateObject("later").AddComponent<Probe>();
        });
        _t.Step();
        _t.Scene.Destroy(_t.Scene.Find("now")!);
        _t.Scene.Destroy(_t.Scene.Find("later")!, 0.5f);
        // A destroy without delay still leaves the object findable until the frame ends.
        Assert.NotNull(_t.Scene.Find("now"));
        _t.Step();
        Assert.Null(_t.Scene.Find("now"));
        Assert.Contains("now.OnDestroy", Probe.Journal);

        // The delay counts game time, so a real second at scale zero uses up none of it.
        _t.Runtime.Time.TimeScale = 0;
        _t.StepSeconds(1);
        Assert.NotNull(_t.Scene.Find("later"));
        _t.Runtime.Time.TimeScale = 1;
        // One frame of the delay passed before the pause, so another 0.5 s takes the total to
        // about 0.517 s, past the limit.
        _t.StepSeconds(0.5f);
        Assert.Null(_t.Scene.Find("later"));
    }

    [Fact]
    public void Loading_a_scene_at_the_end_of_the_frame_destroys_the_old_one_and_wakes_the_new()
    {
        _t.Runtime.Scenes.Register("next", scene => scene.CreateObject("n").AddComponent<Probe>());
        _t.Load(scene => scene.CreateObject("old").AddComponent<Probe>());
        _t.Step();
        // Only requests the change; the active name stays the same until the next frame has
        // finished.
        _t.Runtime.Scenes.LoadScene("next");
        Assert.Equal("test0", _t.Runtime.Scenes.ActiveName);
        _t.Step();
        Assert.Equal("next", _t.Runtime.Scenes.ActiveName);
        Assert.Contains("old.OnDestroy", Probe.Journal);
        // The last two entries are n.Awake and n.OnEnable: the old scene was torn down first, and
        // the new one has not had a frame to run Start.
        Assert.Equal("n.Awake", Probe.Journal[^2]);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_is_reported_and_the_current_one_keeps_running()
    {
        // Lends its temporary directory for the settings; the runtime under test is the separate
        // one built below.
        using var t = new TestRuntime();
        // Not the throwing fixture: a failed load must reach the error list, as in a real run.
        var runtime = new GameRuntime(new RuntimeOptions { Settings = new PumloTruck.Platform.Storage.SettingsStore(t.TempDirectory) });
        runtime.Scenes.Register("here", scene => scene.CreateObject("still").AddComponent<Probe>());
        runtime.Scenes.LoadNow("here");
        runtime.Scenes.LoadScene("nowhere");
        // The requested load is attempted in this frame, and its failure goes into Errors instead
        // of escaping as an exception.
        runtime.Frame(new PumloTruck.Platform.Input.InputFrame(), TestRuntime.Frame);
        Assert.Equal("here", runtime.Scenes.ActiveName);
        Assert.NotNull(runtime.Scenes.Active!.Find("still"));
        Assert.Contains(runtime.Errors, e => e.Contains("no scene named 'nowhere'"));
        Assert.False(runtime.IsQuitRequested);
    }

    [Fact]
    public void Instantiate_copies_field_values_and_points_inner_references_at_the_copies()
    {
        GameObject? template = null;
        _t.Load(scene =>
        {
            template = new GameObject("thing");
            var head = new GameObject("head");
            head.Transform.SetParent(template.Transform, false);
            var probe = template.AddComponent<Probe>();
            probe.count = 7;
            probe.target = head;
            probe.words.Add("a");
            // Lies outside the template's tree, so the copy's buddy still leads to an object named
            // "outside", whereas target, a child of the template, must become the copied head.
            probe.buddy = scene.CreateObject("outside").AddComponent<Probe>();
        });
        var copy = _t.Scene.Instantiate(template!, new System.Numerics.Vector3(3, 4, 0));
        var p = copy.GetComponent<Probe>()!;
        Assert.Equal(7, p.count);
        Assert.Same(copy.FindChild("head"), p.target);
        Assert.Equal("outside", p.buddy!.GameObject.Name);
        // Tells a copied list from a shared one: if both probes held the same list, the template
        // would now have two words.
        p.words.Add("b");
        Assert.Single(template!.GetComponent<Probe>()!.words);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), copy.Transform.Position);
        Assert.Contains("thing.Awake", Probe.Journal);
    }
}
