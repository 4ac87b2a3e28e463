/*
 * Scales float samples to 16-bit range, optionally cuts the zeros at both ends, then writes header
 * and samples through one writer into a fixed array. That array is sized for the untrimmed input,
 * so after trimming its tail stays zero and only the reported length marks the end. The header is
 * built from that same length, which keeps its size fields in step with the samples written.
 */
namespace Carrom.Game.Core;

/// <summary>Turns samples into a 16-bit WAV file.</summary>
public static class SaveWav
{
    public const int HeaderSize = 44;
    public const float RescaleFactor = 32767f;

    private const int BytesPerSample = sizeof(short);

    public static string AudioRecodeDirectory() => Utility.CacheDirectory("AudioRecode");

    /// <summary>The file is the first <paramref name="length"/> bytes of the result. Trimming drops the silence at both ends.</summary>
    public static byte[] GetWav(float[] samples, int hz, int channels, out int length, bool trim = false)
    {
        // The cast drops the fraction, so a sample quieter than 1/32767 becomes 0 and counts as
        // silence when trimming.
        ReadOnlySpan<int> kept = Array.ConvertAll(samples, sample => (int)(sample * RescaleFactor));
        // Wholly silent input is kept at full length, since trimming it would leave no samples.
        if (trim && kept.ContainsAnyExcept(0))
        {
            kept = kept.Trim(0);
        }

        length = HeaderSize + (kept.Length * BytesPerSample);
        byte[] file = new byte[HeaderSize + (samples.Length * BytesPerSample)];
        using var writer = new BinaryWriter(new MemoryStream(file));
        WriteHeader(writer, length, hz, channels);
        foreach (int sample in kept)
        {
            writer.Write((short)sample);
        }

        return file;
    }

    private static void WriteHeader(BinaryWriter writer, int length, int hz, int channels)
    {
        const int ChunkHeaderSize = 8;
        const int FormatChunkSize = 16;
        const short Pcm = 1;
        writer.Write("RIFF"u8);
        // The RIFF size excludes its own eight-byte header: 1000 samples make a length of 2044 and
        // write 2036 here.
        writer.Write(length - ChunkHeaderSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatChunkSize);
        writer.Write(Pcm);
        writer.Write((short)channels);
        writer.Write(hz);
        writer.Write(hz * channels * BytesPerSample);
        writer.Write((short)(channels * BytesPerSample));
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(length - HeaderSize);
    }
}
