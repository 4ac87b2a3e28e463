namespace Carrom.Game.Lobby;

/// <summary>Runs a gleam over the home page's carrom cards, one after another, every few seconds.</summary>
public sealed class LobbyHomeButtonLight : Component
{
    private const float GapSeconds = 0.25f;
    private const float RestSeconds = 4f;

    [Bind] private Animator[] _skeletonAnimations = [];
    private Tween? _sequence;

    public void Show()
    {
        _sequence?.Kill();
        var sequence = Tween.Sequence().OwnedBy(this);
        foreach (var light in _skeletonAnimations)
        {
            sequence.AppendCallback(() => light.Play("LevelButFX")).AppendInterval(GapSeconds);
        }

        _sequence = sequence.AppendInterval(RestSeconds).AppendCallback(Show);
    }

    protected override void OnStart() => Show();
}
