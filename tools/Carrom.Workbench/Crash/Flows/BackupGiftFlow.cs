using Carrom.Game.Core;
using Carrom.SubGames;

namespace Carrom.Workbench;

/// <summary>
/// The first backup, from the home page's offer through the login: the player's progress moves to their account's folder,
/// and the backup's gifts, a striker and a puck, each count one coin.
/// </summary>
internal sealed class BackupGiftFlow : CrashFlow
{
    private const float NoticeSeconds = 2f;

    private static readonly int[] Gifts = [5059, 6062];

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.EnterLobby();
        exchanges.Cross("backup and its gifts", () =>
        {
            game.AskForBackup();
            game.AcceptLogin();
            game.WaitUntil(() => PlayerPrefsHelper.GetLong(PlayerPrefKey.KEY_GAME_DATA_NEXT_BACKUP_TIMESTAMP) > 0);
            game.Seconds(NoticeSeconds);
        });
    }

    public override long Value() => base.Value() + GiftsOwned;

    public override string Describe() => $"{base.Describe()}, {GiftsOwned} gifts, user {GlobalInfo.Instance.GameDataUserId}";

    private static int GiftsOwned => Gifts.Count(id => Props.Get(id) is not null);
}
