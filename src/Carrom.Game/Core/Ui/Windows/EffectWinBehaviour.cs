namespace Carrom.Game.Core;

/// <summary>How a window comes and goes. This base does neither, and never reports that it has gone.</summary>
public class EffectWinBehaviour : AnonymityTweenBehaviour
{
    private bool _isLeaving;

    /// <summary>The sheet that dims the screen behind the window.</summary>
    [Bind]
    public Image imageBg { get; set; } = null!;

    /// <summary>The body that moves or scales.</summary>
    [Bind]
    public Node winContent { get; set; } = null!;

    [Bind]
    public float bgAlpha { get; set; } = 0.5f;

    public virtual void DoWinContentOut(Action? closeAction) { }

    protected override void OnStart()
    {
        // A window may be closed in the frame it was opened.
        if (!_isLeaving)
        {
            PlayInOutAudio();
            PlayIn();
        }
    }

    /// <summary>The place for a sound as the window comes or goes; ours are silent.</summary>
    protected virtual void PlayInOutAudio() { }

    /// <summary>Gives a node the pop-up or the bomb effect, unless it has it, and tells the effect what to move.</summary>
    internal static EffectWinBehaviour Attach(Node node, bool slides, Image background, Node body)
    {
        EffectWinBehaviour effect = slides ? node.GetOrAdd<PopupWinBehaviour>() : node.GetOrAdd<BombWinBehaviour>();
        (effect.imageBg, effect.winContent) = (background, body);
        return effect;
    }

    private protected virtual void PlayIn() { }

    /// <summary>Ends what is left of the way in, which would otherwise fight the way out, and lifts the dimming.</summary>
    private protected void BeginOut()
    {
        _isLeaving = true;
        tweens.ForEach(static tween => tween.Kill());
        PlayInOutAudio();
        imageBg.Color = Color.Clear;
    }
}
