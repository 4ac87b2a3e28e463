using static Carrom.Game.Modes.Lucky7Mgr;

namespace Carrom.Game.Modes;

/// <summary>The chance that a roll hits, which leans towards newcomers, ad viewers and low balances. One or more is a certain hit.</summary>
internal static class Lucky7Odds
{
    private const int _newbieBout = 5;
    private const float _original7Prob = 0.1667f;
    private const float _originalOtherProb = 0.4167f;

    private const float NeutralBet = 50_000_000f;
    private const float NeutralLowBalanceBet = 1_000_000_000f;
    private const float LowBalanceBets = 2f;
    private const double BonusPerNewbieRoll = 0.12;

    /// <summary>Counts the roll in the history if it is an ad roll or one on a low balance. Quotients are single precision.</summary>
    /// <param name="coins">The balance before the stake is taken.</param>
    public static double HitProbability(Lucky7Roll roll, Lucky7CacheInfo history, long coins, DateTime now)
    {
        double fair = roll.Range == BetRangeEnum.Seven ? _original7Prob : _originalOtherProb;
        float bet = roll.Bet;
        if (roll.Multiple != 1)
        {
            return Math.Pow(bet / NeutralBet, -1.0 / 60) * fair;
        }

        if (roll.Type == RollTypeEnum.Ad)
        {
            history.AdCount++;
            return ((0.75 / (history.AdCount * 0.55)) + 1) * fair;
        }

        if (history.Bout < _newbieBout)
        {
            return ((_newbieBout - history.Bout) * BonusPerNewbieRoll) + fair;
        }

        if (StoredTime.IsLaterDay(history.LastPlayDateTime, now))
        {
            return Math.Pow((bet / coins) + 1f, 3) * fair;
        }

        if (coins / bet < LowBalanceBets)
        {
            history.BankruptcyCount++;
            return Math.Pow(bet / NeutralLowBalanceBet, -0.1) * fair / Math.Pow(history.BankruptcyCount, 0.05);
        }

        return Math.Pow(bet / NeutralBet, -0.0125) * fair;
    }
}
