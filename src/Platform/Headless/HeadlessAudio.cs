using PumloTruck.Platform.Audio;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Headless;

/// <summary>
/// The sound output of headless runs: plays nothing, remembers every play so tests can assert on sound.
/// A voice ends after its clip's length (at its pitch) in real seconds of the run, as a speaker would play
/// it: pausing the game does not hold sound back.
/// </summary>
public sealed class HeadlessAudio(GameTime time) : IAudioOutput
{
    private readonly List<PlayedSound> _plays = new();
    private readonly Dictionary<int, Voice> _voices = new();

    /// <summary>Every play of the run, in order.</summary>
    public IReadOnlyList<PlayedSound> Plays => _plays;

    /// <summary>The plays still sounding.</summary>
    public IEnumerable<PlayedSound> Sounding => _voices.Where(v => IsPlaying(v.Key)).Select(v => v.Value.Play);

    public int Play(AudioClip clip, float volume, float pitch, bool loop, string sourcePath)
    {
        var play = new PlayedSound(_plays.Count + 1, clip.Name, volume, pitch, loop, sourcePath, time.Now);
        _plays.Add(play);
        _voices[play.Voice] = new Voice(play, clip.Length, time.UnscaledTime) { Volume = volume, Pitch = pitch };
        return play.Voice;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Advance(time.UnscaledTime);
        v.Pitch = pitch;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return false;
        if (v.Play.Loop) return true;
        v.Advance(time.UnscaledTime);
        if (v.Position < v.Length) return true;
        _voices.Remove(voice);
        return false;
    }

    /// <summary>The volume a voice has now (after changes), or null once it has ended.</summary>
    public float? VolumeOf(int voice) => IsPlaying(voice) ? _voices[voice].Volume : null;

    public float? PitchOf(int voice) => IsPlaying(voice) ? _voices[voice].Pitch : null;

    public void Update() { }

    private sealed class Voice(PlayedSound play, float length, float startedAt)
    {
        private float _at = startedAt;

        public PlayedSound Play => play;
        public float Length => length;
        public float Volume { get; set; }
        public float Pitch { get; set; }
        /// <summary>Seconds of the clip played so far.</summary>
        public float Position { get; private set; }

        public void Advance(float now)
        {
            Position += (now - _at) * Pitch;
            _at = now;
        }
    }
}
