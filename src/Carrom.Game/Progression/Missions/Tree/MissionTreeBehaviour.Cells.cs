/*
 * Feeds the recycling list with its cells and opens it at the player's place. Index 0 is the crown
 * and the highest index is the foot, so levels run against the indices. The list takes a cell from
 * GetObject, fills it through ProvideData and gives it back through ReturnObject. Level cells come
 * from a pool, while the two end cells and the player's marker are made once and kept.
 */
using static Carrom.Game.Progression.MissionTreeMgr;

namespace Carrom.Game.Progression;

// The list grows like a tree: the start cell at its foot, a cell for each level, and the end cell at its crown.
public sealed partial class MissionTreeBehaviour : IListSource
{
    private const int EndIndex = 0;
    private const int StartIndex = ListedLevels + 1;
    private const int CellCount = ListedLevels + 2;
    private const int MostIdleCells = 20;
    private const float MarkerX = -245f;
    private const float RoomBelowMarker = 200f;

    private MissionObjectStart? _startCell;
    private MissionObjectEnd? _endCell;
    private Node? _marker;

    private ObjectPool<MissionObject> LevelCells => field ??= new(
        createFunc: () => Make("MissionObject").Get<MissionObject>(),
        actionOnRelease: cell => cell.Node.SetParent(_poolParent),
        actionOnDestroy: static cell => cell.Node.Destroy(),
        maxSize: MostIdleCells);

    public Node GetObject(int index) => index switch
    {
        EndIndex => (_endCell ??= Make("MissionObjectEnd").Get<MissionObjectEnd>()).Node,
        StartIndex => (_startCell ??= Make("MissionObjectStart").Get<MissionObjectStart>()).Node,
        _ => LevelCells.Get().Node,
    };

    /// <summary>
    /// Only level cells belong to the pool. The start and end cells stay in their fields and are
    /// merely parked.
    /// </summary>
    public void ReturnObject(Node cell)
    {
        if (cell.TryGet<MissionObject>() is { } levelCell)
        {
            LevelCells.Release(levelCell);
        }
        else
        {
            cell.SetParent(_poolParent);
        }
    }

    public void ProvideData(Node cell, int index)
    {
        if (Missions.GetQueryTaskTreeInfoResp() is not { PlayerInfo: var player } progress)
        {
            return;
        }

        // Index 1 gives the last row and index ListedLevels gives row 0. For the crown and the
        // foot the row falls outside the table, so only the default case may use it.
        var (table, row) = (Missions.GetAwardConfigs(), ListedLevels - index);
        switch (index)
        {
            case EndIndex:
                cell.Get<MissionObjectEnd>().Show(progress.DefaultAwardStatus, table.DefaultAward, player.CurrentLevel);
                break;
            case StartIndex:
                PlaceMarker(cell, cell.Get<MissionObjectStart>().Show(player));
                break;
            default:
                PlaceMarker(cell, cell.Get<MissionObject>().Show(progress.LevelInfo[row], table.LevelAward[row], player));
                break;
        }
    }

    private void PlaceMarker(Node cell, float? height)
    {
        if (height is { } y)
        {
            _marker ??= Make("MissionYou");
            _marker.SetParent(cell);
            _marker.LocalPosition = new Vector2(MarkerX, y);
        }
        else if (_marker?.Parent == cell)
        {
            _marker.SetParent(_poolParent);
        }
    }

    private void SetUpList()
    {
        // Runs at start and again on each response. It waits until the player's info is there, and
        // once the list is filled it leaves the scroll position alone.
        if (Missions.GetPlayerInfo() is not { } player || _list.Count == CellCount)
        {
            return;
        }

        float viewHeight = _list.Node.Size.Y;
        int cellsInView = (int)(viewHeight / _list.CellHeight);
        _list.Fill(this, CellCount);
        _list.ScrollToCell(player.CurrentLevel == 0 ? StartIndex : Math.Max(0, ListedLevels - cellsInView - player.CurrentLevel));

        // The levels ahead fill the view, and would leave the player's own place just below it.
        float markerDepth = StartIndex - MissionTrack.HeightOf(player);
        // Depth is counted in cells from the top of the list. This is the least offset that keeps
        // the marker 200 units above the bottom of the view, and Max only ever scrolls further
        // down.
        _list.Offset = _list.Offset.WithY(Math.Max(_list.Offset.Y, (markerDepth * _list.CellHeight) + RoomBelowMarker - viewHeight));
    }
}
