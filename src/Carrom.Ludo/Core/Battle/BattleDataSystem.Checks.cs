/*
 * Decides whether a game read from a file can be played on; SavedGame.Load passes IsSound as its
 * test. The groups run left to right and stop at the first failure, so player records are compared
 * only with seats and a token count that have already passed.
 */
namespace Carrom.Ludo.Core;

// What a record read from a file must satisfy before it is played on.
public sealed partial class BattleDataSystem
{
    internal bool IsSound() =>
        _isInitFinished && HasSoundRules() && HasSoundSeats() && HasSoundPlayers() && HasSoundTurn() && HasSoundCoins();

    private static bool IsDieFace(int number) => number is >= 1 and <= Define.DieFaces;

    private bool HasSoundRules() =>
        _chessCount is >= 1 and <= Define.MostTokensPerSeat
        && IsDieFace(_flyingDice)
        && Enum.IsDefined(GameParam.GameMode)
        && GameParam.Coin >= 0;

    /// <summary>
    /// Both lists must be one object, as Init leaves them, and ids must equal list indexes, which
    /// AddPlayer and RemovePlayer rely on. Intersect drops repeats, so two joined seats on one
    /// position give 1 against 2 and fail.
    /// </summary>
    private bool HasSoundSeats() =>
        SelectPlayerList == GameParam.SelectPlayerList
        && SelectPlayerList.Select(seat => seat.Id).SequenceEqual(Enumerable.Range(0, Define.POSITION_ID.Count))
        && SelectPlayerList.TrueForAll(seat => seat.AI is 0 or 1)
        && SelectPlayerList.Select(seat => seat.Color).Order().SequenceEqual(Define.COLOR_MAP.Keys.Order())
        && JoinedSeats.Select(seat => seat.PositionId).Intersect(Define.POSITION_ID).Count() == JoinedSeats.Count();

    /// <summary>
    /// The counters need an entry per player because SetKickNumberWithPlayerId adds to an existing
    /// one.
    /// </summary>
    private bool HasSoundPlayers() =>
        _playerDatas.Count == JoinedSeats.Count()
        && JoinedSeats.All(seat => _playerDatas.GetValueOrDefault(seat.PlayerId)?.Fits(seat, _chessCount) == true)
        && _playerDatas.Keys.All(id => _kickNumberCached.ContainsKey(id) && _KillNumberCached.ContainsKey(id));

    /// <summary>
    /// A player ranked twice fails, since Intersect counts the id once.
    /// </summary>
    private bool HasSoundTurn() =>
        (_playerDatas.Count == 0 || _playerDatas.ContainsKey(_currentPlayerId))
        && _rankPlayerIds.Intersect(SelectPlayerList.Select(seat => seat.PlayerId)).Count() == _rankPlayerIds.Count
        && _diceNumberCached.Count <= KeptRolls
        && _diceNumberCached.TrueForAll(IsDieFace)
        && (_keptRoll == 0 || IsDieFace(_keptRoll));

    /// <summary>
    /// A cell index outside the map yields 0 and fails here instead of throwing.
    /// </summary>
    private bool HasSoundCoins() =>
        _boardData.All(coin => coin.Value > 0 && LudoMapParseTool.Map.ElementAtOrDefault(coin.Key) > 0);
}
