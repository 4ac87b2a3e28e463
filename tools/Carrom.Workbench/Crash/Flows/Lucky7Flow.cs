using Carrom.Game.Modes;

namespace Carrom.Workbench;

/// <summary>A winning Lucky7 roll: the stake is taken as the dice are thrown, the winnings paid once the win has been shown.</summary>
internal sealed class Lucky7Flow : CrashFlow
{
    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.WaitForLobby();
        game.OpenLucky7();

        // A newcomer cannot miss an outer range.
        game.PickRange(Lucky7Mgr.BetRangeEnum.TwoToSix);
        exchanges.Cross("roll and winnings", () =>
        {
            game.RollLucky7();
            game.WaitForLucky7Verdict();
            game.WaitForLucky7Table();
        });
    }
}
