using Carrom.Ludo.Core;

namespace Carrom.Workbench;

/// <summary>
/// The start of <see cref="LudoStakeStartFlow"/>, where every start on a crash point finds the saved game damaged in both
/// of its copies before Ludo is entered again: the stake must come back once from wherever a stop left it, in the coins,
/// in the record kept beside the saved game, or in the host's record of a stake taken for a game not yet saved.
/// </summary>
internal sealed class LudoDamagedStakeFlow : CrashFlow
{
    private const int Stake = LudoStakeStartFlow.Stake;

    public override void Play(HeadlessGame game, Exchanges exchanges) => LudoStakeStartFlow.StakeAndStart(game, exchanges);

    // In the game that plays the flow the saved game is whole, and holds the stake.
    public override long Value() => base.Value() + (SavedGame.Exists || LudoLostGameFlow.IsStakeOnRecord ? Stake : 0);

    public override string Describe() =>
        $"{base.Describe()}, {(SavedGame.Exists ? "a saved game" : "no saved game")}, {(LudoLostGameFlow.IsStakeOnRecord ? "a stake on record" : "no stake on record")}";

    public override void Settle(HeadlessGame game)
    {
        base.Settle(game);
        LudoLostGameFlow.DamageSavedGame();
        LudoSkinFlow.EnterLudo(game);
    }
}
