namespace Carrom.Workbench;

/// <summary>Whole Ludo games under random rules, without views.</summary>
internal sealed class LudoRulesSoak : SoakRun
{
    /// <summary>At this pace the default twenty hours are 1,000 games.</summary>
    private static readonly TimeSpan TimePerGame = TimeSpan.FromSeconds(72);

    private LudoTable? _table;
    private int _games;

    public override GameOptions Options => new() { SkipsSplash = true };

    public override void Step(HeadlessGame game, Random random)
    {
        new RandomLudoGame(game, _table ??= new LudoTable(game), random).PlayAndCheck();
        _games++;
        game.Seconds((float)((_games * TimePerGame) - game.Played).TotalSeconds);
    }
}
