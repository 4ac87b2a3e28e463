namespace Carrom.Game.Progression;

/// <summary>Shows one of its numbered children: the look of a locked, a collected or a waiting reward.</summary>
public sealed class PassItemStatus : Component
{
    private readonly List<Node> _looks = [];

    public void SetItemStatus(PassLevelItem.PassItemStatus status)
    {
        foreach (var (index, look) in _looks.Index())
        {
            look.Active = index == (int)status;
        }
    }

    protected override void OnCreate()
    {
        while (Node.TryFind($"ItemStatus{_looks.Count + 1}") is { } look)
        {
            look.Active = false;
            _looks.Add(look);
        }
    }
}
