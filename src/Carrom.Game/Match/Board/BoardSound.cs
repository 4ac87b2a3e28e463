/*
 * Loads three sets of clips in OnStart and plays a randomly picked one for a knock, a slide or a
 * drop. Knocks and drops go through PlayAtSpeed, which sets the volume before the pick; slides go
 * straight to PlayOneOf. The two result sounds use the clip their own source already holds. Until
 * OnStart has run the sets are empty, and picking from them would throw.
 */
using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>The knocks, drops and results of a board; a knock or a drop is as loud as the disc was fast.</summary>
public sealed class BoardSound : Component
{
    private const float FullVolumeSpeed = 20f;

    [Bind] private SoundSource youWinAudio = null!;
    [Bind] private SoundSource youLoseAudio = null!;
    [Bind] private SoundSource collisionAudio = null!;
    [Bind] private SoundSource strikerMoveAudio = null!;
    [Bind] private SoundSource pocketAudio = null!;
    [Child(".")] private PlayBoard playBoard = null!;
    private SoundClip[] _collisions = [];
    private SoundClip[] _moves = [];
    private SoundClip[] _drops = [];

    public void PlayCollisionSound(Fix velocityMagintude) => PlayAtSpeed(collisionAudio, _collisions, velocityMagintude);

    public void PlayPocketSound(Fix velocityMagintude) => PlayAtSpeed(pocketAudio, _drops, velocityMagintude);

    public void PlayMoveSound() => PlayOneOf(strikerMoveAudio, _moves);

    public void StopMoveSound() => strikerMoveAudio.Stop();

    /// <summary>
    /// The winner is compared with the device's player, so a win for the other seat plays the
    /// losing sound.
    /// </summary>
    public void PlayGameOverSound(UserPlayer winner) => (winner == playBoard.me ? youWinAudio : youLoseAudio).Play();

    public void MuteAllSoundsWhenRecord() => Mute(true);

    public void UnMuteAllSoundsAfterRecord() => Mute(false);

    protected override void OnStart()
    {
        _collisions = Variants("collision", 17);
        _moves = Variants("move", 3);
        _drops = Variants("pocket", 9);
    }

    /// <summary>
    /// Names are numbered from zero, so a count of 3 for "move" loads move0, move1 and move2.
    /// </summary>
    private static SoundClip[] Variants(string name, int count) =>
        [.. Enumerable.Range(0, count).Select(index => AssetBundleMgr.Load<SoundClip>(ABPathConst.AB_BOARDSOUND, name + index))];

    private static void PlayAtSpeed(SoundSource source, SoundClip[] clips, Fix speed)
    {
        // Volume rises in line with speed and is capped: 5 gives 0.25, while 20 and 30 both give
        // 1.
        source.Volume = MathF.Min(1f, (float)speed / FullVolumeSpeed);
        PlayOneOf(source, clips);
    }

    private static void PlayOneOf(SoundSource source, SoundClip[] clips)
    {
        source.Clip = clips[Rng.Cosmetic.Next(clips.Length)];
        source.Play();
    }

    private void Mute(bool mute) =>
        youWinAudio.Mute = youLoseAudio.Mute = collisionAudio.Mute = strikerMoveAudio.Mute = pocketAudio.Mute = mute;
}
