/*
 * Checks how animator JSON is read: faulty data must fail with a message that leads to the
 * mistake, and good data must reach an Animator through scene loading. The fault cases splice a
 * transition and a clip into a small two-state machine and load it from text through the fixture.
 * The last test goes the whole way, from a file on disk through AnimatorLibrary and the asset
 * library to a running object.
 */
using PumloTruck.Platform.Animation;
using PumloTruck.Platform.Data;

namespace PumloTruck.Platform.Tests.Animation;

public sealed class AnimatorDataTests : IDisposable
{
    private readonly AnimatorFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Bare JSON members without braces, because WaitState places them inside the state's object
    /// next to its transitions.
    /// </summary>
    private const string PlainClip = """ "frames": [["wait", 1]] """;

    private static string WaitState(string transition, string clip = PlainClip) => $$"""
    {
      "parameters": { "evtJump": "trigger" },
      "states": {
        "pumolo_wait": { {{clip}}, "transitions": [ {{transition}} ] },
        "pumolo_jump": { "frames": [["jump", 1]] }
      }
    }
    """;

    /// <summary>
    /// Each row spoils one thing and keeps the rest valid, so the message can only come from that
    /// fault. A transition needs a condition or an exit time, and a duration of 0.25 is refused
    /// because changes are instant. Frames given as plain names need a frameRate, while pairs such
    /// as ["wait", 1] carry their own time.
    /// </summary>
    [Theory]
    [InlineData("""{ "to": "pumolo_jmup", "when": ["evtJump"] }""", PlainClip, "pumolo_jmup")]
    [InlineData("""{ "to": "pumolo_jump", "when": ["evtJupm"] }""", PlainClip, "evtJupm")]
    [InlineData("""{ "to": "pumolo_jump", "when": ["!evtJump"] }""", PlainClip, "trigger")]
    [InlineData("""{ "to": "pumolo_jump" }""", PlainClip, "exitTime")]
    [InlineData("""{ "to": "pumolo_jump", "exitTime": 1, "duration": 0.25 }""", PlainClip, "instant")]
    [InlineData("""{ "to": "pumolo_jump", "when": ["evtJump"], "after": 1 }""", PlainClip, "unknown key 'after'")]
    [InlineData("""{ "to": "pumolo_jump", "when": ["evtJump"] }""", """ "frameRate": 8, "frames": ["wiat"] """, "no sprite named 'wiat'")]
    [InlineData("""{ "to": "pumolo_jump", "when": ["evtJump"] }""", """ "frames": ["wait"] """, "frameRate")]
    [InlineData("""{ "to": "pumolo_jump", "when": ["evtJump"] }""", """ "lopo": true """, "unknown key 'lopo'")]
    [InlineData("""{ "to": "pumolo_jump", "when": ["evtJump"] }""", """ "position": { "keys": [[0, 1]] } """, "[time, x, y]")]
    public void Bad_data_names_the_file_the_state_and_the_fault(string transition, string clip, string fault)
    {
        var e = Assert.Throws<ContentException>(() => _f.Controller(WaitState(transition, clip), "pumolo.json"));
        Assert.Contains("pumolo.json", e.Message);
        Assert.Contains("state 'pumolo_wait'", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void Sprite_names_go_unchecked_when_the_library_has_no_art()
    {
        // An empty library turns off the name check, so the clip loads with a null sprite; with
        // sprites present, an unknown name such as 'wiat' is an error.
        var controller = AnimatorLoader.LoadText(WaitState("""{ "to": "pumolo_jump", "when": ["evtJump"] }"""), "pumolo.json", new PumloTruck.Platform.Rendering.SpriteLibrary());
        Assert.Null(controller.DefaultState.Clip.Frames[0].Sprite);
    }

    [Fact]
    public void Scene_data_names_a_controller_from_the_animators_folder_and_a_missing_one_is_reported()
    {
        var dir = Path.Combine(_f.T.TempDirectory, "animators");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "star_big.json"), """
            { "parameters": { "isGet": "bool" },
              "states": { "empty": { "frames": [["star_empty", 1]], "transitions": [ { "to": "lit", "when": ["isGet"] } ] },
                          "lit": { "frames": [["star_lit", 1]] } } }
            """);
        // Loading the folder also makes its controllers available to the runtime's assets, and
        // each takes its file name without the extension, which is how the scene below can say
        // star_big.
        var library = AnimatorLibrary.Load(dir, _f.T.Runtime.Assets);
        Assert.Single(library.All);

        _f.T.LoadJson("""
            { "objects": [ { "name": "starBig1", "components": [ { "type": "SpriteRenderer" }, { "type": "Animator", "Controller": "star_big" } ] } ] }
            """);
        var animator = _f.T.Scene.Find("starBig1")!.GetComponent<Animator>()!;
        // Reaching "lit" shows that the scene's animator runs the machine from the file, with the
        // first listed state as its start.
        animator.SetBool("isGet", true);
        _f.T.Step();
        Assert.Equal("lit", animator.CurrentStateName);

        // The unknown name fails while the scene loads, not later when the animator first runs,
        // and the message repeats it.
        var e = Assert.Throws<ContentException>(() => _f.T.LoadJson("""
            { "objects": [ { "name": "rock", "components": [ { "type": "Animator", "Controller": "rokc" } ] } ] }
            """));
        Assert.Contains("rokc", e.Message);
    }
}
