/*
 * Tracks the level being filled and the keys in it, and gathers the gains that have yet to be
 * shown. Restore loads a stored week, AddExp moves the place on, and PopAddExpInfo hands over the
 * gathered gains once and clears them.
 */
namespace Carrom.Game.Progression;

/// <summary>The player's place on this week's pass, and how keys move it.</summary>
public sealed class PassData(IEnumerable<PassLevelConfig> levels)
{
    private PassAddExpInfo? _pendingGain;

    public List<PassLevelItem> PassItems { get; } = [.. levels.Select(static level => new PassLevelItem(level))];

    /// <summary>The level being filled, from 1.</summary>
    public int Level { get; private set; } = 1;

    public int CurLevelExp { get; private set; }

    public int CurLevelTotapExp => PassItems[Level - 1].Config.pass_exp;

    public int LastAddExp { get; set; }

    private bool IsLastLevel => Level >= PassItems.Count;

    public void Restore(PassCacheData record)
    {
        (Level, CurLevelExp) = (record.CurLevel, record.CurLevelExp);
        foreach (var (index, item) in PassItems.Index())
        {
            // A record may list fewer levels than the pass has, and the rest start untouched.
            item.Restore(record.AwardStatus.ElementAtOrDefault(index) ?? new PassLevelStatus());
        }
    }

    /// <summary>Adds keys, completing at most one level; false if the pass is full.</summary>
    public bool AddExp(int exp)
    {
        int need = CurLevelTotapExp;
        if (IsLastLevel && CurLevelExp == need)
        {
            return false;
        }

        // Only the first gain since the last pop sets the old place; later ones just add to the
        // total.
        _pendingGain ??= new PassAddExpInfo { OldLevel = Level, OldLevelExp = CurLevelExp, OldTotalLevelExp = need };
        _pendingGain.TotalExp += exp;
        LastAddExp = exp;
        CurLevelExp += exp;
        if (CurLevelExp >= need)
        {
            PassItems[Level - 1].Unlock();
            LogEventHelper.LogEvent($"PassLevelUp_{Level}");
            (Level, CurLevelExp) = IsLastLevel ? (Level, need) : (Level + 1, CurLevelExp - need);
            _pendingGain.CanAward = true;
        }

        return true;
    }

    public PassAddExpInfo? PopAddExpInfo()
    {
        var gain = _pendingGain;
        _pendingGain = null;
        return gain;
    }
}
