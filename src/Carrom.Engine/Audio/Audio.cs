namespace Carrom.Engine;

/// <summary>The running game's sound as a whole.</summary>
public static class Audio
{
    /// <summary>Multiplies everything that is heard; from 0 to 1.</summary>
    public static float Volume
    {
        get => AudioMixer.Current.Volume;
        set => AudioMixer.Current.Volume = value;
    }

    /// <summary>Plays a clip to its end, whatever becomes of the caller or the scene. No clip, no sound.</summary>
    public static void Play(SoundClip? clip, float volume = 1f, float pitch = 1f)
    {
        if (clip is not null)
        {
            AudioMixer.Current.Start(new Voice(clip) { Volume = volume, Pitch = pitch });
        }
    }

    /// <summary>Plays the package's clip of that name to its end.</summary>
    public static void Play([ContentName(ContentKind.SoundClip)] string name, float volume = 1f, float pitch = 1f) =>
        Play(ContentPackage.Current.Resolve<SoundClip>(name), volume, pitch);
}
