/*
 * Opens an SDL audio stream whose callback, Fill, pulls mono float samples from the game's mixer
 * whenever the device needs more. The constructor silences ALSA before touching audio, and any
 * failure on the way leads to one warning and a silent game.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Carrom.Desktop;

/// <summary>Plays the game's mixer on the default sound device, from that device's own thread. Without a device it does nothing.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    // About ten milliseconds, so that a knock is heard with the collision.
    private const int BufferSamples = 512;

    private readonly SDL_AudioStream* _stream;
    /// <summary>
    /// Native code cannot hold a managed reference, so Fill receives this handle as a pointer. It
    /// also keeps the mixer from being collected.
    /// </summary>
    private GCHandle<AudioMixer> _mixer = new(AudioMixer.Current);

    public Speaker()
    {
        AlsaComplaints.Silence();
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BufferSamples}");
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle<AudioMixer>.ToIntPtr(_mixer));
        }

        // SDL opens such a stream paused, so nothing plays until it is resumed.
        if (_stream is null || !SDL_ResumeAudioStreamDevice(_stream))
        {
            Log.Warning($"Playing without sound: {SDL_GetError()}");
        }
    }

    public void Dispose()
    {
        // The stream goes first, because Fill uses the handle for as long as the stream lives.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(IntPtr mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        float* samples = stackalloc float[BufferSamples];
        // One stack buffer serves each round. A request for 4800 bytes is 1200 samples, read as
        // 512, 512 and 176.
        for (int left = bytesNeeded / sizeof(float); left > 0; left -= BufferSamples)
        {
            int count = Math.Min(left, BufferSamples);
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Read(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (IntPtr)samples, count * sizeof(float));
        }
    }
}
