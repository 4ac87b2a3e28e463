namespace Carrom.Ludo.Tests;

/// <summary>A test at a <see cref="LudoTable"/>. Places are steps on a seat's route: 0 the yard, 1 the start, 57 home.</summary>
public abstract class TableTest : IDisposable
{
    protected TableTest() => Table = new LudoTable(Game);

    protected HeadlessGame Game { get; } = HeadlessGame.StartEmpty();

    protected LudoTable Table { get; }

    protected IBattleDataInterface Data => Table.Data;

    public void Dispose() => Game.Dispose();

    protected static List<T> Record<T>(GameEventType id)
    {
        List<T> payloads = [];
        GameEventCenter.GetInstance().AddListener<T>(id, payloads.Add);
        return payloads;
    }

    /// <summary>Starts a game with its tokens placed: seats are separated by "|", their tokens' steps by spaces.</summary>
    protected void Start(string seats, string places = "", GameMode mode = GameMode.Local, Action? arrange = null) =>
        Table.Start(LudoTable.Game(seats, mode), _ =>
        {
            LudoTable.Place(Data, places);
            arrange?.Invoke();
        });

    protected string StepsOf(string playerId) => string.Join(' ', Enumerable.Range(0, Data.ChessCount)
        .Select(token => MathF.Round(LudoMapParseTool.GetProgress(Data.PositionOf(playerId), Data.CellOf(playerId, token)) * 57)));

    /// <summary>Lets the current person roll a number, taps a token if one is given, and waits until all has settled.</summary>
    protected void Roll(int die, int? token = null)
    {
        Assert.True(JudgeSystem.AcceptsChosenDice);
        E_GET_DICENUMBER.Post(die);
        Game.Seconds(0.4f);
        if (token is { } tapped)
        {
            LudoTable.Tokens(Data.ControllerId)[tapped].Tap();
        }

        Game.Seconds(1.1f);
    }
}
