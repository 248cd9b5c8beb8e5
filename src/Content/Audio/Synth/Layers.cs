namespace PumloTruck.Content.Audio;

internal static class Layers
{
    /// <summary>
    /// Renders independent parts of a piece (tune, chords, bass, drums) on separate cores, each into a mix
    /// like the target, then adds them up in order, so the sum is the same whatever the scheduling.
    /// </summary>
    public static void Render(Mix target, params Action<Mix>[] parts)
    {
        var mixes = new Mix[parts.Length];
        Parallel.For(0, parts.Length, i =>
        {
            mixes[i] = new Mix(target.Length, target.Looping);
            parts[i](mixes[i]);
        });
        foreach (var part in mixes) target.Add(0, part.Data);
    }
}
