/*
 * Checks how audio sources start, adjust and stop voices, using a headless output that records
 * plays instead of sounding them. Each test gets a fresh runtime with two clips, usually installs
 * the output through Headless, builds a source with Source and then steps time by hand. Some tests
 * read the static platform log, which is why the class belongs to a collection that does not run
 * in parallel with others.
 */
using PumloTruck.Platform.Audio;
using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Headless;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Tests.Support;

namespace PumloTruck.Platform.Tests.Audio;

/// <summary>Tests that count lines of the shared platform log run alone.</summary>
[CollectionDefinition("platform log", DisableParallelization = true)]
public sealed class PlatformLogCollection;

[Collection("platform log")]
public sealed class AudioSourceTests : IDisposable
{
    private static readonly AudioClip Click = Clip("s13", 0.5f);
    private static readonly AudioClip Music = Clip("bgm0", 4f);

    private readonly TestRuntime _t;

    public AudioSourceTests()
    {
        var clips = new ClipLibrary();
        clips.Add(Click);
        clips.Add(Music);
        _t = new TestRuntime(assets: new AssetLibrary(clips: clips));
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The samples are silence, made only when the factory is called. Their number follows from the
    /// length: 0.5 s gives 11025.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        new(name, 22050, seconds, () => new float[(int)(22050 * seconds)]);

    /// <summary>
    /// The output runs on the runtime's clock, so voices end as a test steps time and not as real
    /// time passes.
    /// </summary>
    private HeadlessAudio Headless(bool logSounds = false)
    {
        var audio = new HeadlessAudio(_t.Runtime.Time);
        AudioService.Install(_t.Runtime, audio, logSounds);
        return audio;
    }

    /// <summary>
    /// Takes a path of one or two parts. "sound/se" creates sound with a child se that carries the
    /// source, while "machine" puts the source on the root itself.
    /// </summary>
    private AudioSource Source(string path, AudioClip? clip = null, bool loop = false)
    {
        AudioSource? source = null;
        // Load runs the callback before it returns, so source is set at the end. PlayOnAwake is
        // turned off so that the recorded plays are only those a test starts.
        _t.Load(scene =>
        {
            var parent = scene.CreateObject(path.Split('/')[0]);
            var go = path.Contains('/') ? scene.CreateObject(path.Split('/')[1], parent.Transform) : parent;
            source = go.AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = loop;
            source.PlayOnAwake = false;
        });
        return source!;
    }

    [Fact]
    public void One_shots_overlap_and_each_ends_after_its_clip()
    {
        var audio = Headless();
        var se = Source("sound/se");
        se.Volume = 0.8f;
        se.PlayOneShot(Click);
        // Six frames at 60 a second are 0.1 s. The first shot therefore ends at 0.5 s and the
        // other two at 0.6 s, which leaves two sounding at 0.55 s and none at 0.65 s.
        _t.Step(6);
        se.PlayOneShot(Click, 0.5f);
        se.PlayOneShot(Click);

        // A shot's volume is the source's times its own scale: 0.8 * 0.5 = 0.4 for the second.
        Assert.Equal(new[] { 0.8f, 0.4f, 0.8f }, audio.Plays.Select(p => p.Volume));
        Assert.All(audio.Plays, p => Assert.Equal(("s13", "sound/se", false), (p.Clip, p.SourcePath, p.Loop)));
        Assert.Equal(3, audio.Sounding.Count());
        _t.StepSeconds(0.45f);
        Assert.Equal(2, audio.Sounding.Count());
        _t.StepSeconds(0.1f);
        Assert.Empty(audio.Sounding);
    }

    [Fact]
    public void A_looping_source_plays_once_when_it_wakes_and_stops_when_destroyed()
    {
        var audio = Headless();
        // PlayOnAwake is not mentioned in this scene, so the single play also shows that it is on
        // by default.
        var scene = _t.LoadJson("""
            { "objects": [ { "name": "sound", "children": [
                { "name": "bgm", "components": [ { "type": "AudioSource", "Clip": "bgm0", "Loop": true, "Volume": 0.7 } ] } ] } ] }
            """);
        var bgm = scene.Find("sound/bgm")!.GetComponent<AudioSource>()!;
        // Ten seconds cover two and a half rounds of the 4 s clip, yet a loop must count as one
        // play.
        _t.StepSeconds(10);

        var play = Assert.Single(audio.Plays);
        Assert.Equal(("bgm0", "sound/bgm", true, 0.7f), (play.Clip, play.SourcePath, play.Loop, play.Volume));
        Assert.True(bgm.IsPlaying);

        _t.Scene.DestroyImmediate(bgm.GameObject);
        Assert.Empty(audio.Sounding);
    }

    [Fact]
    public void Volume_and_pitch_changes_reach_the_playing_voice_and_volume_stays_within_0_to_1()
    {
        var audio = Headless();
        var motor = Source("machine", Music, loop: true);
        motor.Play();
        // The voice is kept to read its state later. No step follows the changes below, so they
        // must reach the voice at once.
        var voice = audio.Plays[0].Voice;

        motor.Volume = 0.3f;
        motor.Pitch = 0.65f;
        Assert.Equal(0.3f, audio.VolumeOf(voice));
        Assert.Equal(0.65f, audio.PitchOf(voice));
        motor.Volume = 1.4f;
        Assert.Equal(1f, audio.VolumeOf(voice));
    }

    [Fact]
    public void Without_a_sound_output_sources_play_silently_and_say_so_once()
    {
        const string line = "audio: no sound output set up, playing silently";
        // The log is shared and may already hold this line from earlier tests, so the check is on
        // the increase: three plays must add one line.
        var before = Log.Lines.Count(l => l == line);
        var source = Source("sound/se", Music);
        source.Play();
        source.PlayOneShot(Click);
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Equal(before + 1, Log.Lines.Count(l => l == line));
    }

    /// <summary>
    /// The cases fix the number format: a whole volume has no decimals, and 0.123456 is cut to
    /// three.
    /// </summary>
    [Theory]
    [InlineData(1f, "sound: sound/se s13 1")]
    [InlineData(0.5f, "sound: sound/se s13 0.5")]
    [InlineData(0.123456f, "sound: sound/se s13 0.123")]
    public void Logging_sounds_writes_each_play_with_path_clip_and_volume(float volume, string expected)
    {
        Headless(logSounds: true);
        var se = Source("sound/se");
        se.Volume = volume;
        se.PlayOneShot(Click);
        // Reads the last line of the log, which holds only while nothing else writes to it.
        Assert.Equal(expected, Log.Lines[^1]);
    }

    [Fact]
    public void An_inactive_source_plays_nothing()
    {
        var audio = Headless();
        // The source has a clip and an output is installed, so the inactive object is the only
        // reason left for silence.
        var se = Source("sound/se", Click);
        se.GameObject.SetActive(false);
        se.Play();
        se.PlayOneShot(Click);
        Assert.Empty(audio.Plays);
    }
}
