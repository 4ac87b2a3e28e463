using System.Runtime.InteropServices;

namespace Carrom.Engine;

/// <summary>A sound: one channel of 16-bit samples at <see cref="AudioMixer.SampleRate"/>.</summary>
public sealed class SoundClip(AssetData data) : Asset(data.Name)
{
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(data.Bytes.Span);

    public float Seconds => (float)Samples.Length / AudioMixer.SampleRate;
}
