namespace Carrom.Ludo.Core;

// Boards, bottles and tokens: which are owned, which are in use, and which to promote.
public sealed partial class GlobalInfo
{
    private const int FreeSkin = 1;
    private const int LastBottle = 8;

    /// <summary>How the host's record names a skin: its kind, a colon and its number.</summary>
    public const string BoardSkin = "board";
    public const string BottleSkin = "bottle";
    public const string TokenSkin = "token";

    /// <summary>The goods of a coin taken from a cell of the board, which a saved game must no longer hold.</summary>
    public const string BoardCoin = "board-coin";

    /// <summary>The goods of a board's trial that a watched ad paid for: this, the board's number and the trial's hours.</summary>
    public const string BoardTrial = "board-trial";

    private IEnumerable<int> LockedMaps => Define.MapQuest.Keys.Where(id => id != Data.CurrentMap && !CanUseMap(id));

    public int GetCurrentMapId() => Data.CurrentMap;

    public void ChangeCurrentMapWithId(int id) => Data.CurrentMap = id;

    /// <summary>Whether a board is owned or on trial; false for board 1, which needs neither.</summary>
    public bool CanUseMap(int id) => EntryOf(Data.OwnMaps, id) is { IsUsable: true };

    /// <summary>Records a board as bought, or as on trial for some hours.</summary>
    public void GotNewMap(int id, int hours, bool bought) => Grant(Data.OwnMaps, id, hours, bought);

    /// <summary>Finds the dearest board that is still locked.</summary>
    public bool CheckMapCanChangeToMakeTip(out int id) => (id = LockedMaps.FirstOrDefault(FreeSkin)) != FreeSkin;

    /// <summary>Finds the dearest locked board that the player can afford, or -1.</summary>
    public void CheckMapCanBuyToMakeTip(out int id) =>
        id = LockedMaps.FirstOrDefault(map => HasPlayerEnoughCoin(Define.GetCoinEntriesConfig[Define.KeyBoardType[map - 1]]), -1);

    /// <summary>True also after a trial has ended.</summary>
    public bool IsOwnBottle(int id) => EntryOf(Data.OwnBottle, id) is not null;

    public void ChangeCurrentBottleWithId(int id) => Data.CurrentBottle = IsOwnBottle(id) ? id : Data.CurrentBottle;

    public void GotNewBottleWithId(int id, int hours, bool bought) => Grant(Data.OwnBottle, id, hours, bought);

    /// <summary>Finds the first bottle that is still locked.</summary>
    public bool CheckBottleCanChangeToMakeTip(out int id)
    {
        id = Enumerable.Range(FreeSkin + 1, LastBottle - FreeSkin)
            .FirstOrDefault(bottle => bottle != Data.CurrentBottle && EntryOf(Data.OwnBottle, bottle) is not { IsUsable: true }, FreeSkin);
        return id != FreeSkin;
    }

    public bool CanOwnChess(int id) => EntryOf(Data.OwnChess, id) is not null;

    public void BoughtChess(int id) => Grant(Data.OwnChess, id, hours: 0, bought: true);

    public int GetCurrentChessId() => Data.CurrentChessId;

    public void SetChessCurrentId(int id) => Data.CurrentChessId = id;

    /// <summary>Takes the price of a skin; the host records the skin as owed until <see cref="Delivered"/>.</summary>
    public long PayForSkin(int price, string skin)
    {
        long owedId = MainGameUserAssetsAPI.OweGoods(price, skin);
        E_UPDATE_PLAER_COINS.Post();
        return owedId;
    }

    /// <summary>
    /// Records with the host a board's trial that a watched ad paid for, as the ad reports it; the screen clears the record
    /// with <see cref="Delivered"/> once the trial is saved, and a stop before then leaves it to the next start.
    /// </summary>
    public static long OweBoardTrial(int board, int hours) => MainGameUserAssetsAPI.OweGoods(0, $"{BoardTrial}:{board}:{hours}");

    /// <summary>Clears the host's record once the bought skin is saved.</summary>
    public static void Delivered(long owedId) => MainGameUserAssetsAPI.ClearOwedGoods(owedId);

    /// <summary>
    /// Pays a coin taken from the board: it is owed until the saved game, where there is one, no longer holds it, so that
    /// neither a stop nor a continued game can pay it twice.
    /// </summary>
    public void TakeBoardCoin(int cell, int coins, IBattleDataInterface game)
    {
        long owedId = MainGameUserAssetsAPI.OweGoods(0, $"{BoardCoin}:{cell}", coins);
        if (SavedGame.Exists)
        {
            SavedGame.Save(game);
        }

        Delivered(owedId);
        E_UPDATE_PLAER_COINS.Post();
    }

    /// <summary>
    /// Saves the bought skins whose price a stop took before they were saved, and the board trials that a watched ad paid
    /// for, takes from the saved game the board coins that a stop paid for, and clears their records.
    /// </summary>
    public void DeliverOwedGoods()
    {
        foreach (var (owedId, skin) in MainGameUserAssetsAPI.OwedGoods())
        {
            if (skin.Split(':') is [BoardCoin, var place] && int.TryParse(place, out int cell))
            {
                if (SavedGame.Load() is { } saved && saved.GetBoardData(cell) > 0)
                {
                    saved.SetBoardData(cell, -1);
                    SavedGame.Save(saved);
                }
            }
            else if (skin.Split(':') is [BoardTrial, var board, var length] && int.TryParse(board, out int map) && int.TryParse(length, out int hours))
            {
                // A board bought or on trial since keeps what it has.
                if (!CanUseMap(map))
                {
                    GotNewMap(map, hours, bought: false);
                    ChangeCurrentMapWithId(map);
                }
            }
            else if (skin.Split(':') is [var kind, var number] && int.TryParse(number, out int id))
            {
                var skins = kind switch
                {
                    BoardSkin => Data.OwnMaps,
                    BottleSkin => Data.OwnBottle,
                    TokenSkin => Data.OwnChess,
                    _ => null,
                };
                if (skins is not null)
                {
                    Grant(skins, id, hours: 0, bought: true);
                }
            }

            SavePlayerData();
            Delivered(owedId);
        }
    }

    private static SimpleDataWithTimeStamp? EntryOf(List<SimpleDataWithTimeStamp> skins, int id) => skins.Find(skin => skin.Id == id);

    private static void Grant(List<SimpleDataWithTimeStamp> skins, int id, int hours, bool bought)
    {
        if (EntryOf(skins, id) is not { } entry)
        {
            skins.Add(entry = new SimpleDataWithTimeStamp { Id = id });
        }

        entry.TimeEndStamp = bought ? "" : SimpleDataWithTimeStamp.StampIn(hours);
    }
}
