using Carrom.Ludo.Core;
using Carrom.SubGames;

namespace Carrom.Workbench;

/// <summary>
/// A staked game against Ludo's computer whose saved game is then damaged in both of its copies while Ludo is closed;
/// entering Ludo again gives the stake back through the host's record of what is owed. The stake counts while its record
/// stands beside the saved game, so every crash point must hold it once: in that record or in the coins.
/// </summary>
internal sealed class LudoLostGameFlow : CrashFlow
{
    private const int Stake = 10_000;
    private const float BeforeTheFirstTurnSeconds = 1f;

    private static string SavePath => LocalCacheHelper.GetFullPath(RecordFile.PathInDataFolder(RecordFile.SavedGame));

    private static string StakePath => LocalCacheHelper.GetFullPath(RecordFile.PathInDataFolder(RecordFile.SavedGameStake));

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.WaitForLobby();
        LudoSkinFlow.EnterLudo(game);
        game.OpenLudoSetup("btn_computer");
        game.TapLudo("btn_start");
        game.Seconds(BeforeTheFirstTurnSeconds);
        GameEntry.Exit();
        game.WaitForLobby();
        DamageSavedGame();
        exchanges.Cross("lost game's stake back", () => LudoSkinFlow.EnterLudo(game), Floor.Before);
    }

    /// <summary>Whether the record of a saved game's stake stands beside it.</summary>
    public static bool IsStakeOnRecord => SafeFile.Read(StakePath) is { Length: > 0 };

    /// <summary>Spoils both copies of the saved game, whether or not there is one, while Ludo is closed.</summary>
    public static void DamageSavedGame()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SavePath)!);
        foreach (string copy in (string[])[SavePath, SafeFile.PreviousGeneration(SavePath)])
        {
            File.WriteAllBytes(copy, [1, 2, 3]);
        }
    }

    public override long Value() => base.Value() + (IsStakeOnRecord ? Stake : 0);

    public override string Describe() => $"{base.Describe()}, {(File.Exists(StakePath) ? "a stake on record" : "no stake on record")}";

    public override void Settle(HeadlessGame game)
    {
        base.Settle(game);
        LudoSkinFlow.EnterLudo(game);
    }
}
