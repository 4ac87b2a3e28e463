/*
 * Renders short sound recipes from XML through one shared helper and measures the returned samples
 * for level, pitch, timing and looping, or checks the location that a faulty recipe's exception
 * carries.
 */
using System.Xml.Linq;

namespace Carrom.Packer.Tests;

public sealed class SynthesiserTests
{
    private const int Rate = AudioMixer.SampleRate;

    [Theory]
    [InlineData("<Strike pitch='900' hardness='1' gain='500' />")]
    [InlineData("<Strike pitch='C4' material='string' gain='0.001' />")]
    [InlineData("<Tone pitch='C7' glide='24' brightness='1' attack='0' length='0.3' release='0' />")]
    [InlineData("<Noise cutoff='9000' glide='48' resonance='12' length='0.3' />")]
    [InlineData("<Scatter count='40' over='0.5'><Strike pitch='2500' material='coin' /></Scatter>")]
    public void Any_recipe_is_levelled_starts_and_ends_in_silence_and_repeats_exactly(string layers)
    {
        short[] samples = Render(layers);
        // Takes the RMS of each tenth of a second; a shorter last chunk is still divided by the
        // full count, so it reads quieter.
        double loudest = samples.Chunk(Rate / 10).Max(moment => Math.Sqrt(moment.Sum(sample => Math.Pow(sample, 2)) / (Rate / 10)));
        Assert.InRange(20 * Math.Log10(loudest / short.MaxValue), -25, -17.9);
        // The cast to int matters because Math.Abs throws on the lowest short.
        Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 1, short.MaxValue * 0.81);
        Assert.Equal((0, 0), (samples[0], samples[^1]));
        Assert.Equal(samples, Render(layers));
    }

    /// <summary>
    /// Each step lasts 0.5 s and the bar takes no time: F#5:2 fills 1.0 to 2.0, so 1.5 still hears
    /// it, an octave down at 370 Hz.
    /// </summary>
    [Theory]
    [InlineData(0.0, 440)]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 370)]
    [InlineData(2.0, 233)]
    public void A_tune_plays_its_notes_at_their_times(double at, int hertz)
    {
        short[] samples = Render("<Notes step='0.5' transpose='-12' notes='A5 - | F#5:2 Bb4'><Tone release='0' /></Notes>", "room='0'");
        short[] note = samples[(int)((at + 0.1) * Rate)..][..(Rate / 4)];
        // Upward zero crossings in a quarter second, times four, give hertz; one crossing more or
        // less shifts the result by 4, hence the tolerance.
        Assert.InRange(4 * note.Zip(note.Skip(1)).Count(pair => pair is { First: < 0, Second: >= 0 }), hertz - 4, hertz + 4);
    }

    [Fact]
    public void A_loop_has_its_exact_length_and_rings_on_over_its_seam()
    {
        // The tone runs from 0.7 to 1.3 s, so its last 0.3 s must wrap round to the start of the
        // one-second loop.
        short[] samples = Render("<Tone pitch='101' brightness='0' at='0.7' length='0.6' />", "loop='1'");
        Assert.Equal(Rate, samples.Length);
        Assert.True(samples[..(Rate / 10)].Max() > 1000);
        Assert.InRange(samples[0] - samples[^1], -80, 80);
    }

    /// <summary>
    /// In the Mix row the unknown inner element is blamed, a(3), not its parent at a(2).
    /// </summary>
    [Theory]
    [InlineData("<Strike _src='a(3)' pitch='H4' />")]
    [InlineData("<Strike _src='a(3)' pitch='C4' decya='1' />")]
    [InlineData("<Strike _src='a(3)' pitch='C4' at='-1' />")]
    [InlineData("<Mix _src='a(2)'><Beep _src='a(3)' /></Mix>")]
    [InlineData("<Notes _src='a(3)' notes='C4:long' />")]
    public void A_mistake_names_its_line(string layers) =>
        Assert.Equal("a(3)", Assert.Throws<ContentException>(() => Render(layers)).Location);

    private static short[] Render(string layers, string attributes = "") =>
        Synthesiser.Render(XElement.Parse($"<Sound {attributes}>{layers}</Sound>"));
}
