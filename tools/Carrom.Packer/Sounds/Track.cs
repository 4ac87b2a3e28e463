namespace Carrom.Packer;

/// <summary>The samples of a sound in the making; it grows as layers are added.</summary>
internal sealed class Track
{
    public const int Rate = AudioMixer.SampleRate;

    /// <summary>Partials above this are left out: they would alias or merely hiss.</summary>
    public const double HighestHertz = 16_000;

    private const int LongestSeconds = 120;

    private float[] _samples = [];
    private int _length;

    public Span<float> Samples => _samples.AsSpan(0, _length);

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>The factor for each sample by which something dies away, to a thousandth, in so many seconds.</summary>
    public static double Damping(double seconds) => Math.Pow(0.001, 1 / (seconds * Rate));

    /// <summary>The stretch that a layer adds itself to.</summary>
    public Span<float> Stretch(double at, double seconds)
    {
        if (at < 0 || seconds <= 0 || at + seconds > LongestSeconds)
        {
            throw new ContentException($"A layer needs a length and must lie between 0 and {LongestSeconds} seconds.");
        }

        _length = Math.Max(_length, Count(at) + Count(seconds));
        if (_length > _samples.Length)
        {
            Array.Resize(ref _samples, _length * 2);
        }

        return _samples.AsSpan(Count(at), Count(seconds));
    }
}
