namespace Carrom.Platform;

/// <summary>The full-screen placeholder for an ad: a carrom tip that the player closes.</summary>
public class AdCard : OverlaySheet
{
    [Bind] private Node _tips = null!;

    internal event Action? Closed;

    public AdKind Kind { get; private set; }

    internal static AdCard Open(AdKind kind, int tipNumber)
    {
        var card = Instantiate($"{kind}AdCard").Get<AdCard>();
        card.Kind = kind;
        card._tips.Children[tipNumber % card._tips.Children.Count].Active = true;
        return card;
    }

    protected override void OnBack() => Close();

    protected void Close()
    {
        Node.Destroy();
        Closed?.Invoke();
    }
}
