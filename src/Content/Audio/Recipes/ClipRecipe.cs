namespace PumloTruck.Content.Audio;

/// <summary>How to make one clip: its name, its length, and what to add into an empty mix of that length.
/// A looping recipe renders into a wrapping mix and keeps its ends continuous instead of silent.</summary>
internal sealed record ClipRecipe(string Name, double Seconds, Action<Mix> Render, bool Looping = false)
{
    public int SampleCount => Mix.Samples(Seconds);

    public float[] Synthesize()
    {
        var mix = new Mix(SampleCount, Looping);
        Render(mix);
        return Looping ? Master.Loop(mix) : Master.Effect(mix);
    }
}
