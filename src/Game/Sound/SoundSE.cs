using PumloTruck.Platform.Audio;

namespace PumloTruck.Game;

/// <summary>
/// A sound-effect player ("sound/se" or "sound/sePumolo"): plays clips by name as overlapping one-shots.
/// Which names it knows follows from its object's name.
/// </summary>
public class SoundSE : Behaviour
{
    /// <summary>The clips, in the order of this player's name list.</summary>
    public AudioClip[] ses = [];
    /// <summary>The name list; entry i names <see cref="ses"/>[i]. Built at scene start.</summary>
    public string[] seStrs = [];

    internal static readonly string[] SeNames =
        ["v1_0", "v1_1", "v1_3", "s0_1", "s1_0", "s1_1", "s2", "s4_0", "s4_1", "s5", "s7", "s8", "s10", "s11", "s11_1", "s13"];

    internal static readonly string[] PumoloNames = ["v0_0_0", "v0_0_1", "v0_1", "v0_2", "v0_3"];

    // In Awake, so that behaviours playing a sound in their own Start find the list ready.
    protected override void Awake()
    {
        seStrs = Name switch
        {
            "sePumolo" => [.. PumoloNames],
            "se" => [.. SeNames],
            _ => seStrs,
        };
    }

    public void set_se(string str, float vol)
    {
        if (!Index.isSound) return;
        var i = Array.IndexOf(seStrs, str);
        if (i < 0) return;
        EffectPlayer.Play(this, ses[i], vol);
    }
}
