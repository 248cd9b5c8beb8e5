/*
 * Builds a 44-byte header, then the samples as little-endian 16-bit values, and sends each part in
 * one write. The path overload creates or replaces the file and closes it afterwards. The stream
 * overload does the formatting and leaves its stream open for the caller.
 */
using System.Buffers.Binary;
using PumloTruck.Platform.Audio;

namespace PumloTruck.Content.Audio;

/// <summary>Writes a clip as a 16-bit PCM mono WAV file, for listening to the bank outside the game.</summary>
public static class WavWriter
{
    public static void Write(string path, AudioClip clip)
    {
        using var file = File.Create(path);
        Write(file, clip.Samples, clip.SampleRate);
    }

    public static void Write(Stream stream, float[] samples, int sampleRate)
    {
        int dataBytes = samples.Length * 2;
        var header = new byte[44];
        var h = header.AsSpan();
        "RIFF"u8.CopyTo(h);
        // The RIFF size leaves out the first 8 bytes of the file: 44 + dataBytes - 8, so two
        // samples give 40.
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);         // fmt chunk size
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);          // PCM
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], 1);          // mono
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], 2);          // block align
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);         // bits per sample
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
        stream.Write(header);

        var data = new byte[dataBytes];
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping precedes scaling because a short cannot hold larger values; 1 becomes
            // 32767, -1 becomes -32767 and 0.5 becomes 16384.
            float s = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), (short)Math.Round(s * short.MaxValue));
        }
        stream.Write(data);
    }
}
