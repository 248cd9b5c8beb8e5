using PumloTruck.Platform.Audio;

namespace PumloTruck.Game;

/// <summary>The object-impact player on "sound/seObj": like <see cref="SoundSE"/>, with at most one impact per 0.04 s.</summary>
public class SoundSEObj : Behaviour
{
    public AudioClip[] ses = [];
    public string[] seStrs = [];
    /// <summary>Game time of the last impact that sounded.</summary>
    public float lapTime = 0;

    protected override void Awake() => seStrs = ["s9_0", "s9_1", "s9_2"];

    public void set_se(string str, float vol)
    {
        if (!Index.isSound) return;
        if (!(Time.Now - lapTime > 0.04f)) return;
        var i = Array.IndexOf(seStrs, str);
        if (i < 0) return;
        EffectPlayer.Play(this, ses[i], vol);
        lapTime = Time.Now;
    }
}
