/*
 * Renders the whole sound bank to WAV files in one folder, in bank order, and prints each clip's
 * length and peak level.
 */
using System.Globalization;

namespace PumloTruck.Content.Audio;

/// <summary>`PumloTruck sounds --out DIR`: writes every clip of the bank as NAME.wav.</summary>
public static class SoundsCommand
{
    public static int Run(string outDir)
    {
        Directory.CreateDirectory(outDir);
        var clips = SoundBank.CreateAll();
        // Reading Samples synthesizes a clip, so without this the loop would render them one by
        // one.
        SoundBank.Prewarm(clips);
        foreach (var clip in clips)
        {
            WavWriter.Write(Path.Combine(outDir, clip.Name + ".wav"), clip);
            float peak = clip.Samples.Max(Math.Abs);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{clip.Name + ".wav",-18} {clip.Length,7:0.000} s  peak {peak:0.000}"));
        }
        return 0;
    }
}
