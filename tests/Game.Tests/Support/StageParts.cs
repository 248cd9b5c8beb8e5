using PumloTruck.Platform.Audio;
using PumloTruck.Platform.Headless;

namespace PumloTruck.Game.Tests.Support;

/// <summary>Pieces of fixture scenes that several behaviour groups need, and the sound recorder they report to.</summary>
public static class StageParts
{
    /// <summary>The "sound" object with its four players, their clips in list order.</summary>
    public const string Sound = """
        { "name": "sound", "children": [
            { "name": "bgm", "components": [
                { "type": "AudioSource", "Loop": true, "PlayOnAwake": false },
                { "type": "SoundBGM", "bgms": ["bgm1", "bgm2"] } ] },
            { "name": "se", "components": [
                { "type": "AudioSource", "PlayOnAwake": false },
                { "type": "SoundSE", "ses": ["v1_0", "v1_1", "v1_3", "s0_1", "s1_0", "s1_1", "s2", "s4_0", "s4_1", "s5", "s7", "s8", "s10", "s11", "s11_1", "s13"] } ] },
            { "name": "sePumolo", "components": [
                { "type": "AudioSource", "PlayOnAwake": false },
                { "type": "SoundSE", "ses": ["v0_0_0", "v0_0_1", "v0_1", "v0_2", "v0_3"] } ] },
            { "name": "seObj", "components": [
                { "type": "AudioSource", "PlayOnAwake": false },
                { "type": "SoundSEObj", "ses": ["s9_0", "s9_1", "s9_2"] } ] } ] }
        """;

    /// <summary>A scene of the given objects (JSON object texts) under one roof.</summary>
    public static string Scene(params string[] objects) => "{ \"objects\": [" + string.Join(",", objects) + "] }";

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
}
