/*
 * Converts a five-sample clip to WAV bytes and reads the header fields and samples back at their
 * fixed offsets.
 */
using System.Buffers.Binary;
using Tombfang.Engine.Audio;

namespace Tombfang.Engine.Tests.Audio;

public class SoundSynthesisTests
{
    [Fact]
    public void Wav_form_has_a_consistent_header_and_the_clamped_samples()
    {
        var clip = new SynthClip("test", 22050, new[] { 0f, 0.5f, -1f, 1.5f, -2f }, loops: false);
        var wav = clip.ToWav();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first 8 bytes, the tag and the size field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        // Five samples of 2 bytes each.
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Samples are clamped to -1..1 and scaled by 32767: 0.5 gives 16383.5, rounded to 16384,
        // while 1.5 becomes 32767 and -2 becomes -32767.
        short[] expected = { 0, 16384, -32767, 32767, -32767 };
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2)));
    }
}
