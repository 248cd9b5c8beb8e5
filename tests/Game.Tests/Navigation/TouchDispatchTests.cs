/*
 * Plays a simulated mouse over a scene of one camera and one box, and compares the messages that
 * reach the camera with the expected list, in order. Start loads the scene and attaches the
 * listener, and Mouse then sets the pointer and steps one frame. The back key test builds a
 * runtime of its own instead, since it has to choose the platform.
 */
using System.Numerics;
using PumloTruck.Game.Tests.Support;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Game.Tests.Navigation;

/// <summary>Clicks on the world name the object under them; the back key quits only on Android.</summary>
public sealed class TouchDispatchTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Sits on the camera beside the TouchController and is reached through its method names, so
    /// they must stay as the messages are spelled.
    /// </summary>
    private sealed class Heard : Behaviour
    {
        public readonly List<string> Messages = new();
        public void downHandler(GameObject touched) => Messages.Add("down " + touched.Name);
        public void upHandler(GameObject touched) => Messages.Add("up " + touched.Name);
    }

    private Heard Start()
    {
        _game.LoadJson(StageParts.Scene(
            """{ "name": "Main Camera", "position": [0, 0, -10], "components": [ { "type": "Camera2D", "OrthographicSize": 5 }, { "type": "TouchController" }, { "type": "Common" } ] }""",
            """{ "name": "crate", "position": [0, 0], "components": [ { "type": "BoxCollider2D", "Size": [2, 2] } ] }"""), "game4");
        var heard = _game.Find("Main Camera").AddComponent<Heard>();
        _game.Step();
        return heard;
    }

    private void Mouse(float x, float y, bool held)
    {
        _game.Input.MousePosition = new Vector2(x, y);
        _game.Input.MouseLeftHeld = held;
        _game.Step();
    }

    [Fact]
    public void A_press_and_a_release_over_an_object_name_it_and_empty_space_names_nothing()
    {
        var heard = Start();
        Mouse(960, 540, true);      // the centre of the screen: over the crate
        Mouse(960, 540, true);      // held: nothing more
        Mouse(960, 540, false);
        // With 540 pixels to 5 world units, this point is about 8 units across and 4 units up or
        // down from the centre; the crate reaches only 1.
        Mouse(100, 100, true);      // begins over nothing
        Mouse(960, 540, false);     // ends over the crate: its end is tested on its own
        Assert.Equal(new[] { "down crate", "up crate", "up crate" }, heard.Messages);
    }

    [Theory]
    [InlineData("android", true)]
    [InlineData("desktop", false)]
    public void The_back_key_ends_the_program_only_on_android(string platform, bool quits)
    {
        // Only lends its settings directory; the runtime under test is the next one.
        using var game = new GameFixture();
        var runtime = GameSetup.Create(new LaunchOptions { Headless = true, SettingsDir = game.SettingsDir, Platform = platform }, throwOnBehaviourError: true);
        runtime.Scenes.Register("game2", scene => scene.CreateObject("sceneManager").AddComponent<Common>());
        runtime.Scenes.LoadNow("game2");
        var input = new PumloTruck.Platform.Input.InputFrame();
        // A frame without keys comes first, so that Escape appears as a new press in the second.
        runtime.Frame(input, GameFixture.Frame);
        input.KeysHeld.Add(PumloTruck.Platform.Input.Key.Escape);
        runtime.Frame(input, GameFixture.Frame);
        Assert.Equal(quits, runtime.IsQuitRequested);
    }
}
