/*
 * Checks the conversion of float samples to signed 16-bit PCM, two bytes per sample.
 */
using Zuppets.Desktop.Audio;

namespace Zuppets.Desktop.Tests.Audio;

public class AudioOutputTests
{
    [Fact]
    public void SamplesBecomeLittleEndianPcmAndLoudOnesAreClipped()
    {
        float[] samples = [0f, 1f, -1f, 0.5f, 3f, -7f];
        var pcm = new byte[samples.Length * 2];
        AudioOutput.ToPcm16(samples, pcm);
        short[] values = Enumerable.Range(0, samples.Length).Select(i => BitConverter.ToInt16(pcm, i * 2)).ToArray();
        // Full scale is 32767 both ways, so 0.5 gives 16383.5 and rounds to 16384; 3 and -7 clip.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32767 }, values);
    }
}
