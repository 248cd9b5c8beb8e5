/*
 * Checks WAV output at two levels. One test writes a few samples to memory and reads the header
 * and data back at their fixed offsets; the other runs the sounds command on a temporary folder
 * and compares the file names with the bank.
 */
using System.Buffers.Binary;
using PumloTruck.Content.Audio;

namespace PumloTruck.Platform.Tests.Audio;

public class WavWriterTests
{
    [Fact]
    public void Writes_a_16_bit_mono_pcm_file_that_reads_back()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 2f];
        using var stream = new MemoryStream();
        WavWriter.Write(stream, samples, 44100);
        var b = stream.ToArray();

        // The header takes 44 bytes and each sample two, so six samples make 56. The size field at
        // offset 4 leaves out the first 8 bytes and holds 48.
        Assert.Equal(44 + 2 * samples.Length, b.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(b, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));   // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));   // mono
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(b, 36, 4));
        // Full scale is 32767 both ways, so -1 gives -32767 and not -32768. 0.5 gives 16383.5,
        // rounded to 16384, and the out-of-range 2 is held at 32767 instead of wrapping round.
        short[] expected = [0, 16384, -16384, 32767, -32767, 32767];
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * i)));
    }

    [Fact]
    public void The_sounds_command_writes_every_clip()
    {
        string dir = Path.Combine(Path.GetTempPath(), "pumlo-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The folder does not exist yet, so the command has to create it.
            Assert.Equal(0, SoundsCommand.Run(dir));
            // Both sides are sorted because a folder listing has no promised order. Comparing
            // whole lists also catches a surplus file.
            var written = Directory.GetFiles(dir, "*.wav").Select(Path.GetFileNameWithoutExtension).Order();
            Assert.Equal(SoundBank.CreateAll().Select(c => c.Name).Order(), written);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
