using PumloTruck.Platform.Audio;

namespace PumloTruck.Game;

/// <summary>
/// The music player on "sound/bgm": one clip per stage and per-frame volume fades. The fades never stop
/// the source, so a fade-in after a fade-out picks the music up where it has got to.
/// </summary>
public class SoundBGM : Behaviour
{
    /// <summary>Entry 0: music of the odd stages; entry 1: music of the even stages.</summary>
    public AudioClip[] bgms = [];
    public float maxVol = 1;
    /// <summary>Volume change per drawn frame of the current fade.</summary>
    public float fadeN = 0;
    /// <summary>The volume the fade moves towards.</summary>
    public float nextVol = 0;

    // Steps of 0.1 drift in single precision; land on the target instead of a hair short of it.
    private const float ArriveTolerance = 1e-4f;

    private AudioSource? _source;

    private AudioSource Source => _source ??= GetComponent<AudioSource>()
        ?? throw new InvalidOperationException($"{GameObject.Path}: SoundBGM needs an AudioSource on the same object");

    protected override void Start()
    {
        if (Scene!.Name.StartsWith("game", StringComparison.Ordinal)) set_play();
    }

    public void set_play()
    {
        var volume = Index.isSound ? maxVol : 0;
        nextVol = volume;
        Source.Clip = bgms[Index.nowGameStageN % 2 == 1 ? 0 : 1];
        Source.Volume = volume;
        Source.Play();
    }

    public void set_stop() => SetFade(0.1f, 0);

    public void set_fadeOut() => SetFade(0.02f, 0);

    public void set_fadeIn() => SetFade(0.02f, Index.isSound ? maxVol : 0);

    // Once per drawn frame, whatever its length and also at time scale 0: the paused menu still fades out.
    protected override void Update()
    {
        var volume = Source.Volume;
        if (nextVol > volume) volume += fadeN;
        else if (nextVol < volume) volume -= fadeN;
        else return;
        if (MathF.Abs(volume - nextVol) < ArriveTolerance) volume = nextVol;
        Source.Volume = volume;
    }

    private void SetFade(float perFrame, float target)
    {
        fadeN = perFrame;
        nextVol = target;
    }
}
