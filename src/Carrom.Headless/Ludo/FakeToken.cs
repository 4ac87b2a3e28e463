/*
 * Stands in for a Ludo token's view and leaves out the steps in between. A walk asks the battle
 * data for the path, waits 0.1 virtual seconds and hands the last tile to WalkFinishedFunc, whose
 * task it awaits, so the walk ends only once the landing has been dealt with. Bind must come
 * before walks and taps, which use the data, owner and index that it stores.
 */
using Carrom.Ludo.Core;
using Carrom.Ludo.Views;

namespace Carrom.Headless;

/// <summary>A token that takes a moment to walk and shows nothing.</summary>
public sealed class FakeToken : Component, IChessManView
{
    private const float WalkSeconds = 0.1f;

    private IBattleDataInterface _data = null!;
    private string _owner = "";
    private int _index;

    public int Step { get; set; }

    public bool Prepared { get; set; }

    public bool CanStepDestination { get; set; }

    public IReadOnlyList<int>? ToStepDestinationPath { get; set; }

    public int StepOnCoin { get; set; } = -1;

    public int NowMapPosIndex { get; set; }

    public Func<string, int, Tile, Task>? WalkFinishedFunc { get; set; }

    public Action<string, int>? OnChessmanSelected { get; set; }

    public Vector2 BoxSize => Vector2.One;

    public Vector2 TapAreaSize { get; set; }

    public bool CanTouch { get; set; }

    public int SortingOrder { get; set; }

    public bool AnswersTap => Prepared && CanTouch;

    public void Bind(IBattleDataInterface data, string owner, int index) => (_data, _owner, _index) = (data, owner, index);

    public void Tap()
    {
        if (AnswersTap)
        {
            OnChessmanSelected?.Invoke(_owner, _index);
        }
    }

    public Task Walk() => WalkAndLand(Step);

    public Task WalkToBirthPos() => WalkAndLand(Step == Define.FLY_DICE_NUM ? 1 : 0);

    /// <summary>
    /// Only waits: the path is ignored and WalkFinishedFunc is not called.
    /// </summary>
    public Task WalkToHome(IReadOnlyList<Tile> path) => Wait.Seconds(WalkSeconds, this);

    public void DoSqueeze(float scaleValue, Vector2 localNewPos) =>
        (Node.Scale, Node.LocalPosition) = (new Vector2(scaleValue), localNewPos);

    private async Task WalkAndLand(int steps)
    {
        // A null or empty path ends the walk at once, with neither the wait nor the call to
        // WalkFinishedFunc.
        if (_data.PathOf(_owner, _index, steps) is [.., var last])
        {
            await Wait.Seconds(WalkSeconds, this);
            await WalkFinishedFunc!(_owner, _index, Define.GetMapTilePos(last));
        }
    }
}
