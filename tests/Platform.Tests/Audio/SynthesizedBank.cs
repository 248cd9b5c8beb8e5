using PumloTruck.Content.Audio;
using PumloTruck.Platform.Audio;

namespace PumloTruck.Platform.Tests.Audio;

/// <summary>One synthesized bank shared by the audio tests, so the clips are made once per run.</summary>
internal static class SynthesizedBank
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Bank = new(() =>
    {
        var clips = SoundBank.CreateAll();
        SoundBank.Prewarm(clips);
        return clips.ToDictionary(c => c.Name);
    });

    public static AudioClip Get(string name) => Bank.Value[name];

    public static TheoryData<string> Names(Func<string, bool> where)
    {
        var data = new TheoryData<string>();
        foreach (var clip in SoundBank.CreateAll().Where(c => where(c.Name))) data.Add(clip.Name);
        return data;
    }

    public static bool IsLoop(string name) => SoundBank.LoopNames.Contains(name);
}
