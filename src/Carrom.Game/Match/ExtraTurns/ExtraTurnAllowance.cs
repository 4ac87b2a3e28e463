using static Carrom.Game.Match.ExtraTurn;

namespace Carrom.Game.Match;

/// <summary>Counts the extra turns of a match and of the day. The plan has a digit for each: 2 is free, 3 needs an ad.</summary>
public sealed class ExtraTurnAllowance(string _extraTurnPlan)
{
    private int _usedInSingleGameCount;

    public int LeftInMatch => Math.Max(0, RemoteConfigMgr.GetInstance().ExtraTurn_InGame - _usedInSingleGameCount);

    public int LeftInPlan => Math.Max(0, _extraTurnPlan.Length - Stored.ExtraTurnUsedNum);

    private static GlobalInfo Stored => GlobalInfo.Instance;

    /// <summary>How the next extra turn would be granted; the very first is an introduction, outside the plan.</summary>
    public ExtraTurnMode GetNextMode()
    {
        if (!Stored.ExtraTurnGuided)
            return ExtraTurnMode.Guide;

        if (StoredTime.IsLaterDay($"{Stored.ExtraTurnLastUseDate:D8}"))
            (Stored.ExtraTurnUsedNum, Stored.ExtraTurnLastUseDate) = (0, DateHelper.TodayStamp.ToInt32());

        return _extraTurnPlan.ElementAtOrDefault(Stored.ExtraTurnUsedNum) switch
        {
            '2' => ExtraTurnMode.Free,
            '3' => ExtraTurnMode.Ad,
            _ => ExtraTurnMode.None,
        };
    }

    /// <summary>What the striker grants counts against nothing.</summary>
    public void Spend(ExtraTurnMode mode)
    {
        if (mode == ExtraTurnMode.Guide)
            Stored.ExtraTurnGuided = true;
        if (mode != ExtraTurnMode.Striker)
            _usedInSingleGameCount++;
        if (mode is ExtraTurnMode.Free or ExtraTurnMode.Ad)
            Stored.ExtraTurnUsedNum++;
    }
}
