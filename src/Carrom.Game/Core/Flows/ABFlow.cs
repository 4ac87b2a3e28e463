namespace Carrom.Game.Core;

/// <summary>An A/B split: it puts the player in a group and looks up that group's plan.</summary>
public abstract class ABFlow<T> : Singleton<T>
    where T : ABFlow<T>
{
    private Dictionary<int, int>? _plans;
    private int _current = -1;
    private bool _closed = true;

    /// <summary>The number of groups.</summary>
    protected virtual int Num => 2;

    protected abstract IReadOnlyList<ABConfig>? ABConfigs { get; }

    public void Start(int num)
    {
        _closed = !Available();
        if (!_closed)
        {
            _current = num % Num;
        }
    }

    /// <summary>The player's plan; 0 while the flow is closed or the group has none.</summary>
    public int GetPlan()
    {
        if (_closed)
        {
            return 0;
        }

        _plans ??= (ABConfigs ?? []).DistinctBy(group => group.Num).ToDictionary(group => group.Num, group => group.Plan);
        return _plans.GetValueOrDefault(_current);
    }

    public void End()
    {
        if (!_closed)
        {
            _closed = true;
            WhenEnd();
        }
    }

    protected abstract bool Available();

    protected abstract void WhenEnd();
}
