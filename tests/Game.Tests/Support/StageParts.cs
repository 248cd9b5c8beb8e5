using PumloTruck.Platform.Animation;
using PumloTruck.Platform.Audio;
using PumloTruck.Platform.Headless;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Game.Tests.Support;

/// <summary>Pieces of fixture scenes that several behaviour groups need, and the sound recorder they report to.</summary>
public static class StageParts
{
    /// <summary>The stage's sound players, as shipped.</summary>
    public const string Sound = """{ "prefab": "sound" }""";

    /// <summary>A scene of the given objects (JSON object texts) under one roof.</summary>
    public static string Scene(params string[] objects) => "{ \"objects\": [" + string.Join(",", objects) + "] }";

    /// <summary>Frames of exactly one physics step each, so a force can be read off the velocity it gave.</summary>
    public static void StepFixed(this GameFixture fixture, int steps = 1)
    {
        for (var i = 0; i < steps; i++) fixture.Runtime.Frame(fixture.Input, GameTime.FixedStep);
    }

    /// <summary>The run's recording sound output, set up on first use.</summary>
    public static HeadlessAudio Sounds(this GameFixture fixture)
    {
        var output = fixture.Runtime.Services.TryGet<IAudioOutput>();
        if ((output as SoundLogOutput)?.Inner is HeadlessAudio logged) return logged;
        if (output is HeadlessAudio audio) return audio;
        audio = new HeadlessAudio(fixture.Runtime.Time);
        AudioService.Install(fixture.Runtime, audio);
        return audio;
    }

    /// <summary>Clip names played so far from the object at <paramref name="sourcePath"/>.</summary>
    public static string[] PlayedFrom(this GameFixture fixture, string sourcePath) =>
        [.. fixture.Sounds().Plays.Where(p => p.SourcePath == sourcePath).Select(p => p.Clip)];

    /// <summary>Gives the object's animator the shipped state machine <paramref name="name"/>.</summary>
    public static Animator UseAnimator(this GameFixture fixture, string path, string name)
    {
        var animator = fixture.Find(path).GetComponent<Animator>()!;
        animator.Controller ??= fixture.Runtime.Assets.Get<AnimatorController>(name)
            ?? AnimatorLoader.LoadFile(Path.Combine(ContentPaths.Animators, name + ".json"), fixture.Runtime.Assets.Sprites);
        return animator;
    }

    /// <summary>Stand-ins for "sceneManager" and "Main Camera", which remember the messages sent to them.</summary>
    public static void AddReceivers(this GameFixture fixture)
    {
        foreach (var name in (string[])["sceneManager", "Main Camera"])
            fixture.Scene.CreateObject(name).AddComponent<MessageProbe>();
    }

    /// <summary>The messages that reached the stand-in at <paramref name="path"/>.</summary>
    public static List<string> Received(this GameFixture fixture, string path) =>
        fixture.Find(path).GetComponent<MessageProbe>()!.Received;
}
