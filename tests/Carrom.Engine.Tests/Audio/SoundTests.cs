/*
 * Checks how long sounds play and how they mix, without an audio device: each test opens an
 * EngineRig, builds a source, steps game frames through the rig and pulls samples from the current
 * mixer by hand. The clip holds one constant level, so a heard sample is that level times the
 * volumes in force, and expected values are plain products. Frames and samples advance separately:
 * the rig's steps move game time, while Listen takes sound out of the mixer.
 */
using System.Runtime.InteropServices;

namespace Carrom.Engine.Tests;

public sealed class SoundTests
{
    private const float Level = 0.5f;

    /// <summary>
    /// The clip lasts one second, so a source ends after delay + 1 / pitch: pitch 2 gives 0.5 s,
    /// and a delay of 0.5 s gives 1.5 s. The time scale of 4 must not shorten that.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(2f, 0f, 0.5f)]
    [InlineData(1f, 0.5f, 1.5f)]
    public void A_source_plays_by_unscaled_game_time_without_a_device(float pitch, float delay, float seconds)
    {
        using var rig = new EngineRig();
        Clock.TimeScale = 4f;
        var source = Source();
        source.Pitch = pitch;
        source.PlayDelayed(delay);
        // Looks 0.05 s before the expected end and again 0.05 s after it.
        rig.Seconds(seconds - 0.05f);
        Assert.True(source.IsPlaying);
        rig.Seconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("mute")]
    [InlineData("volume")]
    [InlineData("pause")]
    [InlineData("game paused")]
    [InlineData("game held")]
    public void A_loop_falls_silent_without_a_click_and_comes_back(string cause)
    {
        using var rig = new EngineRig();
        var source = Source();
        source.Loop = true;
        source.Play();
        // Runs past the clip's end twice, so a gap where the loop joins would show as a sample off
        // the level.
        rig.Seconds(2.5f);
        Assert.All(Listen(2.5f), sample => Assert.Equal(Level, sample, 0.001f));

        Action<bool> silence = cause switch
        {
            "mute" => on => source.Mute = on,
            "volume" => on => Audio.Volume = on ? 0f : 1f,
            "pause" => on => (on ? (Action)source.Pause : source.Play)(),
            "game paused" => on => rig.Loop.IsPaused = on,
            _ => on => (on ? (Action)rig.Loop.Hold : rig.Loop.Release)(),
        };
        silence(true);
        // The first sample is still above 0.45 and the last is exactly 0, so the sound fades
        // within the 0.05 s heard instead of stopping dead. Coming back is the same in reverse.
        Assert.True(Listen() is [> Level * 0.9f, .., 0f]);
        silence(false);
        Assert.True(Listen() is [< Level * 0.1f, .., > Level * 0.99f]);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Playing_again_replaces_the_clip_and_only_a_free_sound_outlives_the_node()
    {
        using var rig = new EngineRig();
        var source = Source();
        source.Volume = 0.5f;
        source.Play();
        source.Play();
        source.PlayOneShot(source.Clip, 0.4f);
        Audio.Play(source.Clip, 0.1f);
        // The second Play counts once at 0.5, the one-shot adds 0.5 * 0.4 = 0.2 and the free sound
        // 0.1: 0.8 of the level, or 0.4.
        Assert.Equal(Level * (0.5f + 0.2f + 0.1f), Listen()[^1], 0.001f);

        source.Node.Destroy();
        source.Play();
        rig.Frames();
        Assert.Equal(Level * 0.1f, Listen()[^1], 0.001f);
    }

    [Fact]
    public void A_pile_of_sounds_never_clips()
    {
        using var rig = new EngineRig();
        var clip = Source().Clip;
        for (int i = 0; i < 20; i++)
        {
            Audio.Play(clip);
        }

        // Twenty sounds at 0.5 would add up to 10, yet the peak has to stay within 1.
        float[] heard = Listen();
        Assert.InRange(heard.Max(), 0.8f, 1f);
        Assert.InRange(heard[^1], 0.8f, 0.9f);
    }

    // Its clip holds one level for a second.
    private static SoundSource Source()
    {
        short[] samples = [.. Enumerable.Repeat((short)(Level * short.MaxValue), AudioMixer.SampleRate)];
        var source = new Node("Source").Add<SoundSource>();
        byte[] bytes = MemoryMarshal.AsBytes(samples.AsSpan()).ToArray();
        source.Clip = new SoundClip(new AssetData(new AssetBundle("sounds", []), "level", bytes));
        return source;
    }

    private static float[] Listen(float seconds = 0.05f)
    {
        float[] samples = new float[(int)(seconds * AudioMixer.SampleRate)];
        AudioMixer.Current.Read(samples);
        return samples;
    }
}
