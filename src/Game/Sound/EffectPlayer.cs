using PumloTruck.Platform.Audio;

namespace PumloTruck.Game;

/// <summary>How the effect players sound a clip: the source takes the volume, the clip plays as a one-shot so effects overlap.</summary>
internal static class EffectPlayer
{
    public static void Play(Behaviour player, AudioClip clip, float volume)
    {
        var source = player.GetComponent<AudioSource>()
            ?? throw new InvalidOperationException($"{player.GameObject.Path}: an effect player needs an AudioSource on the same object");
        source.Volume = volume;
        source.PlayOneShot(clip);
    }
}
