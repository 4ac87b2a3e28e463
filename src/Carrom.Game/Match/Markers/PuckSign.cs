namespace Carrom.Game.Match;

/// <summary>The marker around the one piece that the shooter should go for.</summary>
public sealed class PuckSign : Component
{
    [Bind] private Node _shadow = null!;

    public void ShowPuckSign() => Node.Active = true;

    public void HidePuckSign()
    {
        _shadow.Active = true;
        Node.Active = false;
    }
}
