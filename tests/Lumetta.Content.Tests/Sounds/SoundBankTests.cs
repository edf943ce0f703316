/*
 * Checks the generated sounds as raw 16-bit samples, mostly by running one theory over all the
 * names the bank lists. A new sound is therefore tested as soon as it is listed, and its kind and
 * loop flag decide which limits apply. The remaining tests cover the catalogue as a whole: naming,
 * voices, caching, concurrent requests and the error for an unknown name.
 */
using System.Text.RegularExpressions;
using Lumetta.Content.Sounds;
using Lumetta.Engine.Audio;

namespace Lumetta.Content.Tests.Sounds;

public class SoundBankTests
{
    const float FullScale = short.MaxValue;

    /// <summary>Allowed lengths in seconds, by what the clip is for.</summary>
    static (float Min, float Max) LengthRange(SoundKind kind) => kind == SoundKind.Music ? (16f, 24f) : (0.05f, 1.5f);

    /// <summary>
    /// Supplies one theory case per listed name, so a failure report points at a single sound.
    /// </summary>
    public static TheoryData<string> AllNames() => [.. SoundBank.Names];

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Clip_is_audible_in_range_and_never_clips(string name)
    {
        var clip = SoundBank.Get(name);
        var (min, max) = LengthRange(SoundBank.KindOf(name));

        Assert.Equal(name, clip.Name);
        Assert.Equal(48000, clip.SampleRate);
        Assert.InRange(clip.Length, min, max);
        // Widened to int because Math.Abs throws on short.MinValue, whose magnitude does not fit a
        // short.
        int peak = clip.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak / FullScale, 0.25f, 0.71f); // between -12 and -3 dBFS, never full scale
        Assert.True(Rms(clip.Samples) > 0.02f * FullScale, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void One_shots_start_and_end_silent_and_loops_join_without_a_jump(string name)
    {
        short[] s = SoundBank.Get(name).Samples;
        if (!SoundBank.IsLoop(name))
        {
            // One percent of full scale is about 327 steps, small enough for the clip to begin and
            // end without a click.
            Assert.InRange(Math.Abs((int)s[0]), 0, 0.01f * FullScale);
            Assert.InRange(Math.Abs((int)s[^1]), 0, 0.01f * FullScale);
            return;
        }
        // Played on repeat, the last sample is followed by the first: that step must look like
        // its neighbours, not like a cut.
        int near = 220;
        // Collects the largest step between adjacent samples among the first and last 220. If that
        // is 300, a step of 301 across the seam fails. The indexing needs a loop of at least 220
        // samples.
        int largestNearby = 0;
        for (int i = 1; i < near; i++)
        {
            largestNearby = Math.Max(largestNearby, Math.Abs(s[i] - s[i - 1]));
            largestNearby = Math.Max(largestNearby, Math.Abs(s[^i] - s[^(i + 1)]));
        }
        Assert.InRange(Math.Abs(s[0] - s[^1]), 0, largestNearby);
    }

    [Fact]
    public void Music_loop_ends_where_it_starts()
    {
        short[] s = SoundBank.Get("music").Samples;
        Assert.True(SoundBank.IsLoop("music"));
        Assert.InRange(Math.Abs(s[0] - s[^1]), 0, 0.02f * FullScale);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Generation_is_deterministic_and_cached(string name)
    {
        // Generating twice through the catalogue entry bypasses the bank's cache, so equal bytes
        // show that the generator itself repeats. Single also fails on a duplicate entry.
        var entry = SoundCatalogue.Entries.Single(e => e.Name == name);
        byte[] first = WavFile.ToBytes(entry.Generate());
        byte[] second = WavFile.ToBytes(entry.Generate());

        Assert.Equal(first, second);
        Assert.Equal(first, WavFile.ToBytes(SoundBank.Get(name)));
        // Reference equality: the bank must hand out one shared clip, not an equal copy.
        Assert.Same(SoundBank.Get(name), SoundBank.Get(name));
    }

    [Fact]
    public void Names_are_unique_lower_camel_case_with_enough_voices()
    {
        Assert.Equal(SoundBank.Names.Count, SoundBank.Names.Distinct().Count());
        Assert.All(SoundBank.Names, n => Assert.Matches(new Regex("^[a-z][A-Za-z0-9]*$"), n));
        Assert.True(SoundBank.Voices.Count >= 16);
        Assert.All(SoundBank.Voices, v => Assert.Equal(SoundKind.Voice, SoundBank.KindOf(v)));
        Assert.Single(SoundBank.Names, n => SoundBank.KindOf(n) == SoundKind.Music);
    }

    [Fact]
    public void Unknown_name_is_an_error_naming_the_sound()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => SoundBank.Get("kazoo"));
        Assert.Contains("kazoo", error.Message);
    }

    [Fact]
    public void Clips_asked_for_from_many_threads_at_once_are_made_once()
    {
        var clips = new AudioClip[16];
        // Sixteen requests compete for three names, and each iteration writes only its own
        // element. Indices 0, 3, 6 and so on ask for the same name and must get the same object.
        Parallel.For(0, clips.Length, i => clips[i] = SoundBank.Get(SoundBank.Names[i % 3]));
        for (int i = 3; i < clips.Length; i++) Assert.Same(clips[i % 3], clips[i]);
    }

    /// <summary>
    /// Root mean square in sample units, summed in double to keep precision over long clips.
    /// Average throws on an empty clip.
    /// </summary>
    static float Rms(short[] samples) => MathF.Sqrt((float)samples.Average(s => (double)s * s));
}
