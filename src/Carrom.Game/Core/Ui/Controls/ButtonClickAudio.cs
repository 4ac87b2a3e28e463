namespace Carrom.Game.Core;

/// <summary>The click that button handlers play.</summary>
public sealed class ButtonClickAudio : Component
{
    private static readonly PerGame<ButtonClickAudio?> First = new();

    [Bind] private SoundSource audioSource = null!;

    /// <summary>The first one created; a game that has none yet gets one.</summary>
    public static ButtonClickAudio Instance =>
        First.Value.OrNull()
        ?? AssetBundleMgr.Load<Template>(ABPathConst.AB_COMMON, nameof(ButtonClickAudio)).Instantiate<ButtonClickAudio>();

    /// <summary>Plays the click from its start.</summary>
    public void Play() => audioSource.Play();

    protected override void OnCreate()
    {
        if (!First.Value.Exists())
        {
            First.Value = this;

            // A click that switches the scene is still heard to its end.
            Node.KeepAlive();
        }
    }
}
