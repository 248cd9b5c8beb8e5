using PumloTruck.Platform.Audio;
using PumloTruck.Platform.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PumloTruck.Platform.Raylib;

/// <summary>
/// Sound through raylib. Each clip is uploaded once as a sound; every play is an alias of it, so one-shots of
/// the same clip overlap, each with its own volume and pitch. Looping clips (music, motors) stream from the
/// samples instead, wrapping without a gap. Without an audio device everything is a silent no-op.
/// The host calls <see cref="Update"/> once per frame and disposes this before closing the device.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    /// <summary>Frames per streaming sub-buffer: about 90 ms at 44.1 kHz, refilled every frame.</summary>
    private const int StreamFrames = 4096;

    private readonly bool _ready;
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, Stack<Sound>> _idleAliases = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();
    private int _next;

    public RaylibAudio()
    {
        _ready = IsAudioDeviceReady();
        if (!_ready) Log.Info("audio: no audio device, playing silently");
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, string sourcePath)
    {
        var id = ++_next;
        if (!_ready) return id;
        Voice voice = loop ? new StreamVoice(clip) : new SoundVoice(clip, TakeAlias(clip));
        voice.SetVolume(volume);
        voice.SetPitch(pitch);
        voice.Start();
        _voices[id] = voice;
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.SetVolume(volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) v.SetPitch(pitch);
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) Release(v);
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && v.IsPlaying;

    public void Update()
    {
        foreach (var (id, voice) in _voices)
        {
            if (voice.IsPlaying) voice.Refill();
            else _ended.Add(id);
        }
        foreach (var id in _ended)
            if (_voices.Remove(id, out var v)) Release(v);
        _ended.Clear();
    }

    public void Dispose()
    {
        if (!_ready) return;
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var aliases in _idleAliases.Values)
            while (aliases.Count > 0) UnloadSoundAlias(aliases.Pop());
        foreach (var sound in _sounds.Values) UnloadSound(sound);
        _idleAliases.Clear();
        _sounds.Clear();
    }

    private void Release(Voice voice)
    {
        voice.Halt();
        if (voice is SoundVoice s) IdleAliases(s.Clip).Push(s.Alias);
    }

    /// <summary>An alias that is not sounding: one left over from an earlier play, or a new one.</summary>
    private Sound TakeAlias(AudioClip clip)
    {
        var idle = IdleAliases(clip);
        return idle.Count > 0 ? idle.Pop() : LoadSoundAlias(SoundOf(clip));
    }

    private Stack<Sound> IdleAliases(AudioClip clip)
    {
        if (!_idleAliases.TryGetValue(clip, out var stack)) _idleAliases[clip] = stack = new Stack<Sound>();
        return stack;
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var pcm = Pcm16(clip.Samples);
        fixed (short* data = pcm)
        {
            // raylib copies the samples into its own buffer, so the managed array may go after this.
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }

    private static short[] Pcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    private abstract class Voice
    {
        public abstract bool IsPlaying { get; }
        public abstract void SetVolume(float volume);
        public abstract void SetPitch(float pitch);
        public abstract void Start();
        public virtual void Refill() { }
        public abstract void Halt();
    }

    private sealed class SoundVoice(AudioClip clip, Sound alias) : Voice
    {
        public AudioClip Clip => clip;
        public Sound Alias => alias;
        public override bool IsPlaying => IsSoundPlaying(alias);
        // Aliases keep the settings of their last play, so every play sets both explicitly.
        public override void SetVolume(float volume) => SetSoundVolume(alias, volume);
        public override void SetPitch(float pitch) => SetSoundPitch(alias, Math.Max(pitch, 0.01f));
        public override void Start() => PlaySound(alias);
        public override void Halt() => StopSound(alias);
    }

    /// <summary>A looping clip fed to a raylib stream a sub-buffer at a time, wrapping at the end.</summary>
    private sealed class StreamVoice : Voice
    {
        private readonly short[] _pcm;
        private readonly short[] _chunk = new short[StreamFrames];
        private readonly AudioStream _stream;
        private int _cursor;
        private bool _halted;

        public StreamVoice(AudioClip clip)
        {
            _pcm = Pcm16(clip.Samples);
            SetAudioStreamBufferSizeDefault(StreamFrames);
            _stream = LoadAudioStream((uint)clip.SampleRate, 16, 1);
        }

        public override bool IsPlaying => !_halted && _pcm.Length > 0;
        public override void SetVolume(float volume) => SetAudioStreamVolume(_stream, volume);
        public override void SetPitch(float pitch) => SetAudioStreamPitch(_stream, Math.Max(pitch, 0.01f));

        public override void Start()
        {
            // Both sub-buffers start empty: fill them before the device asks.
            Refill();
            PlayAudioStream(_stream);
        }

        public override void Refill()
        {
            if (_pcm.Length == 0) return;
            // Two sub-buffers at most: a refused update must not spin the main loop.
            for (var n = 0; n < 2 && IsAudioStreamProcessed(_stream); n++)
            {
                for (var i = 0; i < _chunk.Length; i++)
                {
                    _chunk[i] = _pcm[_cursor];
                    if (++_cursor == _pcm.Length) _cursor = 0;
                }
                fixed (short* data = _chunk) UpdateAudioStream(_stream, data, _chunk.Length);
            }
        }

        public override void Halt()
        {
            if (_halted) return;
            _halted = true;
            StopAudioStream(_stream);
            UnloadAudioStream(_stream);
        }
    }
}
