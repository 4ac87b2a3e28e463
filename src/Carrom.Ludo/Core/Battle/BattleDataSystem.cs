/*
 * Keeps the seats, players, turn, rolls and counters of one game and applies the rules for who may
 * roll. The rule properties and GameParam are set first, then Init seats the joined players and
 * picks the first of them. Within a turn, SetDiceNumberWithPlayerId spends chances and
 * SetKickNumberWithPlayerId earns them, while CanDice and CanAction read the result. NextUser
 * moves to another seat and resets what belongs to the turn.
 */
using System.Runtime.Serialization;

namespace Carrom.Ludo.Core;

/// <summary>The whole state of one game; written out as it is, it is the saved game.</summary>
[Serializable]
public sealed partial class BattleDataSystem : IBattleSystem, IBattleDataInterface
{
    /// <summary>
    /// Both the length of the roll window and the number of flying rolls in it at which CanAction
    /// turns false.
    /// </summary>
    private const int KeptRolls = 3;

    // The order of these members is that of the saved game.
    private readonly OrderedDictionary<string, BattlePlayerData> _playerDatas = [];
    private string _currentPlayerId = "";
    private List<string> _rankPlayerIds = [];
    private bool _isInitFinished;
    /// <summary>
    /// The latest rolls of the turn, oldest first.
    /// </summary>
    private readonly List<int> _diceNumberCached = [];
    private readonly Dictionary<string, int> _kickNumberCached = [];
    private readonly Dictionary<string, int> _KillNumberCached = [];
    /// <summary>
    /// Holds the number of rolls left in the turn, not a player id.
    /// </summary>
    private int _playerIdGetNewChance;

    public EnterGameWithParam GameParam { get; init; } = new();

    public List<SelectPlayerData> SelectPlayerList { get; private set; } = [];

    public bool SkipComputer { get; set; }

    public bool IsMagicDiceFree { get; set; } = true;

    private readonly Dictionary<int, int> _boardData = [];
    private int _chessCount = Define.MostTokensPerSeat;
    private int _flyingDice = Define.DieFaces;
    private int _hasSafeArea = 1;
    private int _hasRealDice;
    private bool _isGameOver;

    // Games saved before the roll was kept have none waiting.
    [OptionalField]
    private int _keptRoll;

    public EnumSystem Name => EnumSystem.BattleDataSystem;

    public int ChessCount { get => _chessCount; set => _chessCount = value; }

    public int FlyDiceNumber { get => _flyingDice; set => _flyingDice = value; }

    public int HasSafeArea { get => _hasSafeArea; set => _hasSafeArea = value; }

    public int HasRealDice { get => _hasRealDice; set => _hasRealDice = value; }

    public string ControllerId => _currentPlayerId;

    public int KeptRoll { get => _keptRoll; set => _keptRoll = value; }

    /// <summary>
    /// Copies both ways, so changing the array handed out does not change the ranking.
    /// </summary>
    public string[] RankplayersId { get => [.. _rankPlayerIds]; set => _rankPlayerIds = [.. value]; }

    public string[] AllJoinedPlayerId => [.. JoinedSeats.Select(seat => seat.PlayerId)];

    /// <summary>
    /// Reading it can change the state, because a true result is stored. With four joined seats the
    /// third finisher ends the game (3 &gt;= 3); a player leaving lowers the bound and can end it
    /// too.
    /// </summary>
    public bool GameOver
    {
        get => _isGameOver |= _rankPlayerIds.Count >= JoinedSeats.Count() - 1;
        set => _isGameOver = value;
    }

    /// <summary>
    /// Evaluated anew at each use, so it follows changes to the seats.
    /// </summary>
    private IEnumerable<SelectPlayerData> JoinedSeats => SelectPlayerList.Where(seat => seat.IsJoined);

    public EnumSystem[] GetDependSystem() => [];

    public bool IsInitFinished() => _isInitFinished;

    public void SetDependSystem(IBattleSystem system) { }

    /// <summary>
    /// A game read back is already initialised, so it only gets one fresh chance and keeps its
    /// seats, turn and rolls. For a new game ChessCount must be set before this, as AddPlayer sizes
    /// the token arrays by it.
    /// </summary>
    public void Init()
    {
        _playerIdGetNewChance = 1;
        if (_isInitFinished)
        {
            return;
        }

        SelectPlayerList = GameParam.SelectPlayerList;
        SkipComputer = false;
        // The copy is needed because AddPlayer writes into the list being walked, which would make
        // the enumeration throw.
        JoinedSeats.ToList().ForEach(seat => AddPlayer(seat));
        _currentPlayerId = _playerDatas.Keys.FirstOrDefault("");
        _isInitFinished = true;
    }

    public void Clean() { }

    public IGamePlayerData? GetPlayerData(string playerId) => _playerDatas.GetValueOrDefault(playerId);

    /// <summary>
    /// The seat is replaced even when the player is already known; the existing tokens and counters
    /// then stay as they are.
    /// </summary>
    public string AddPlayer(SelectPlayerData seat)
    {
        SelectPlayerList[seat.Id] = seat;
        if (_playerDatas.ContainsKey(seat.PlayerId))
        {
            return "";
        }

        var player = new BattlePlayerData(seat, _chessCount, AiProfiles.For(seat, GameParam));
        if (GameParam.ShowAdsTokenOut)
        {
            player.ChangeChessmanPosition(0, LudoMapParseTool.GetBathPos(seat.PositionId));
        }

        _playerDatas[player.Id] = player;
        // Flying rolls made so far in the current turn no longer count towards CanAction.
        _diceNumberCached.Clear();
        _kickNumberCached[player.Id] = _KillNumberCached[player.Id] = 0;
        return player.Id;
    }

    public string RemovePlayer(SelectPlayerData seat)
    {
        SelectPlayerList[seat.Id].PositionId = "";
        string playerId = seat.PlayerId;
        if (!_playerDatas.Remove(playerId))
        {
            return "";
        }

        // The seat keeps its PlayerId, so NextUser can still find the place to go on from.
        if (playerId == _currentPlayerId)
        {
            NextUser();
        }

        _kickNumberCached.Remove(playerId);
        _KillNumberCached.Remove(playerId);
        return playerId;
    }

    public void NextUser()
    {
        int current = SelectPlayerList.FindIndex(seat => seat.PlayerId == _currentPlayerId);
        // Starts after the current seat and ends with it: from seat 2 of four the order is 3, 0,
        // 1, 2. A sole remaining player thus gets the next turn as well. An id not found gives -1,
        // and the search starts at seat 0.
        var next = Enumerable.Range(current + 1, SelectPlayerList.Count)
            .Select(index => SelectPlayerList[index % SelectPlayerList.Count])
            .FirstOrDefault(seat => seat.IsJoined && !_rankPlayerIds.Contains(seat.PlayerId));
        _currentPlayerId = next?.PlayerId ?? _currentPlayerId;
        _playerIdGetNewChance = 1;
        _diceNumberCached.Clear();
        _keptRoll = 0;
    }

    /// <summary>
    /// Call once per player: GameOver counts entries, and HasSoundTurn rejects a repeated id.
    /// </summary>
    public void SetPlayerFinish(string playerId) => _rankPlayerIds.Add(playerId);

    /// <summary>
    /// The chances belong to the turn, not to the player passed in. An unknown id gives false.
    /// </summary>
    public bool CanDice(string playerId) => _playerIdGetNewChance > 0 && GetPlayerData(playerId)?.GetAvailableChessman().Count > 0;

    /// <summary>
    /// With a flying number of 6, the rolls 6, 6, 6 give false, but 6, 6, 2, 6 leave 6, 2, 6 in the
    /// window and give true.
    /// </summary>
    public bool CanAction(string playerId) => GetCachedDiceCount(_flyingDice) < KeptRolls;

    public void SetDiceNumberWithPlayerId(string playerId, int diceNumber)
    {
        if (_diceNumberCached.Count == KeptRolls)
        {
            _diceNumberCached.RemoveAt(0);
        }

        _diceNumberCached.Add(diceNumber);
        // A flying roll costs no chance: with that number at 6, a 6 leaves the first chance in
        // place and a 4 then uses it up.
        if (diceNumber != _flyingDice)
        {
            _playerIdGetNewChance--;
        }
    }

    /// <summary>
    /// The player must have been added, since a missing counter throws. Capturing two tokens in one
    /// move adds 2 to the counters but only one chance.
    /// </summary>
    public void SetKickNumberWithPlayerId(string playerId, int chessmanNumber)
    {
        _kickNumberCached[playerId] += chessmanNumber;
        _KillNumberCached[playerId] += chessmanNumber;
        if (chessmanNumber > 0)
        {
            _playerIdGetNewChance++;
        }
    }

    public int GetCachedDiceCount(int dice) => _diceNumberCached.Count(roll => roll == dice);

    /// <summary>
    /// Throws for an unknown or removed player, where GetPlayerPassCount answers 0.
    /// </summary>
    public int GetKillNumber(string playerId) => _KillNumberCached[playerId];

    public void OnPlayerPass(string playerId) => GetPlayerData(playerId)?.PassCount += 1;

    public int GetPlayerPassCount(string playerId) => GetPlayerData(playerId)?.PassCount ?? 0;

    public void RetPlayerPassCount(string playerId) => GetPlayerData(playerId)?.PassCount = 0;

    /// <summary>
    /// Adds to the stored value under the enum member's name, so renaming a member starts a new
    /// counter.
    /// </summary>
    public void SaveQuest(EnumQuestId questId, int progress) =>
        SubGamePlayerPrefsHelper.SetInt(questId.ToString(), SubGamePlayerPrefsHelper.GetInt(questId.ToString()) + progress);
}
