using Lumetta.Content.Sounds;

namespace Lumetta.Content.Tests.Sounds;

/// <summary>
/// What the sound device plays: a clip brought to the device's rate by a linear converter, as the
/// audio library does. A clip made at half the device's rate comes out with its spectrum mirrored
/// above that half (a harsh, metallic edge); one made at the device's rate or above does not.
/// </summary>
public class SpectrumTests
{
    const int DeviceRate = 44_100;

    /// <summary>The old half rate, above which the tonal clips hold nothing of their own.</summary>
    const double OldHalfRate = 11_025;

    [Theory]
    [InlineData("coin")]
    [InlineData("completion")]
    [InlineData("welcome")]
    [InlineData("bonk")]
    [InlineData("pop")]
    public void A_tonal_clip_reaches_the_device_without_a_mirrored_upper_spectrum(string name)
    {
        var clip = SoundBank.Get(name);
        Assert.True(clip.SampleRate >= DeviceRate, $"{name} is made at {clip.SampleRate} Hz, below the device's {DeviceRate} Hz");

        var played = Linear(clip.Samples, clip.SampleRate, DeviceRate);
        var (total, above) = Energy(played, DeviceRate, OldHalfRate);

        var decibels = 10 * Math.Log10(above / total);
        Assert.True(decibels < -50, $"{name} has {decibels:F1} dB of its energy above {OldHalfRate} Hz");
    }

    static double[] Linear(short[] samples, int from, int to)
    {
        var result = new double[(int)((long)samples.Length * to / from)];
        for (var i = 0; i < result.Length; i++)
        {
            var at = (double)i * from / to;
            var j = (int)at;
            var next = Math.Min(j + 1, samples.Length - 1);
            result[i] = samples[j] + (samples[next] - samples[j]) * (at - j);
        }
        return result;
    }

    /// <summary>Energy of a Hann-windowed stretch, in all and above <paramref name="cutoff"/> hertz.</summary>
    static (double Total, double Above) Energy(double[] signal, int rate, double cutoff)
    {
        var n = 1;
        while (n * 2 <= Math.Min(signal.Length, 1 << 16)) n *= 2;
        var re = new double[n];
        var im = new double[n];
        for (var i = 0; i < n; i++) re[i] = signal[i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1)));
        Fft(re, im);
        double total = 0, above = 0;
        for (var k = 1; k < n / 2; k++)
        {
            var power = re[k] * re[k] + im[k] * im[k];
            total += power;
            if (k * (double)rate / n > cutoff) above += power;
        }
        return (total, above);
    }

    static void Fft(double[] re, double[] im)
    {
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i >= j) continue;
            (re[i], re[j]) = (re[j], re[i]);
            (im[i], im[j]) = (im[j], im[i]);
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2 * Math.PI / length;
            for (var start = 0; start < n; start += length)
                for (var k = 0; k < length / 2; k++)
                {
                    double c = Math.Cos(angle * k), s = Math.Sin(angle * k);
                    var a = start + k;
                    var b = a + length / 2;
                    var xr = re[b] * c - im[b] * s;
                    var xi = re[b] * s + im[b] * c;
                    re[b] = re[a] - xr;
                    im[b] = im[a] - xi;
                    re[a] += xr;
                    im[a] += xi;
                }
        }
    }
}
