/*
 * Fills the theme page's grids. FreshPanel fetches the props of the selected type, has PrepareData
 * record and order them, sizes the scrolled content and lets FreshAssets make or reload one card
 * per slot. The cards are kept per type, but there is a single list of sorted ids, so a change of
 * type needs a call with reSort true before its grid is filled.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

// The three grids. A card is made once for its slot, and then shows whichever prop the order puts there.
public sealed partial class AssetsMgrBehaviour
{
    public const float ROW_HEGINT = 382f;

    private const int Columns = 3;
    private const float ColumnWidth = 229f;
    private const float GridWidth = 720f;
    private const float GridFootHeight = 35f;
    private const float FirstFillDelaySeconds = 0.1f;

    private static readonly Vector2 FirstSlot = new(131f, -202f);

    private readonly Dictionary<int, PropInfo> _assetsDic = [];
    private readonly Dictionary<(int Type, int Slot), ThemeAssetBaseBehaviour> _cards = [];
    private List<int> _sortedAssetsIdList = [];

    /// <summary>
    /// Slots run left to right, then down, with y falling. Index 4 is column 1 of row 1: x = 131 +
    /// 229 = 360 and y = -202 - 382 = -584.
    /// </summary>
    public static Vector2 GetAssetPosition(int index) =>
        FirstSlot + new Vector2(ColumnWidth * (index % Columns), -ROW_HEGINT * (index / Columns));

    /// <summary>Refreshes the grid of the selected type; without <paramref name="reSort"/> every card keeps its place.</summary>
    public void FreshPanel(bool reSort)
    {
        int type = SelectedType;
        if (AssetsMgr.GetInstance().GetUserAssetsByType(type) is not { } props || GridOf(type) is not { } grid)
        {
            return;
        }

        PrepareData(props, reSort);
        // Kept in a local for the delayed Fill: PrepareData replaces the field with a new list, so
        // a later call cannot change the ids this one draws.
        var ids = _sortedAssetsIdList;
        // Rounds up to whole rows: 7 props give (7 + 2) / 3 = 3 rows and a height of 3 * 382 + 35
        // = 1181. No props give 0 rows and only the foot of 35.
        int rows = (ids.Count + Columns - 1) / Columns;
        grid.Content.Size = new Vector2(GridWidth, (rows * ROW_HEGINT) + GridFootHeight);
        // The wait applies only while no card of any type exists; later refreshes fill at once.
        if (_cards.Count > 0)
        {
            Fill();
        }
        else
        {
            Track(Tween.Delay(FirstFillDelaySeconds, Fill));
        }

        void Fill() => FreshAssets(grid.Content, ids, type, reSort);
    }

    public void PrepareData(List<PropInfo> assetsList, bool reSort)
    {
        // Runs even without a new sort, so that cards keeping their places still get the latest
        // data of their props.
        assetsList.ForEach(prop => _assetsDic[prop.Id] = prop);
        if (reSort)
        {
            // True sorts above false, so props in use come first. The sort is stable, so the
            // others keep the order of the incoming list.
            _sortedAssetsIdList = [.. assetsList.Select(prop => prop.Id).OrderByDescending(ThemeAssetBaseBehaviour.IsInUse)];
        }
    }

    public void FreshAssets(Node currentPage, List<int> assetIdList, int type, bool reSort)
    {
        var newIds = AssetsMgr.GetInstance().GetNewGetAssets(GlobalInfo.Instance.CurrentUserid, type) ?? [];
        // Guides to the first new prop in slot order. Find gives 0 when none is new, so 0 means no
        // guide, which relies on no prop having the id 0.
        int guidedId = TakeGuideFor(type) ? assetIdList.Find(newIds.Contains) : 0;
        foreach (var (slot, id) in assetIdList.Index())
        {
            // The key is the slot, not the prop: after a sort the same card may receive a
            // different prop, and only a new card needs positioning.
            if (_cards.TryGetValue((type, slot), out var card))
            {
                card.ReLoadInTheme(_assetsDic[id], reSort);
            }
            else
            {
                card = _cards[(type, slot)] = LoadCard(_assetsDic[id], currentPage);
                card.Node.LocalPosition = GetAssetPosition(slot);
            }

            card.ShowInTheme(isNewGet: newIds.Contains(id), needGuide: id == guidedId);
        }
    }

    /// <summary>
    /// Every type other than board and puck gets a striker card.
    /// </summary>
    private static ThemeAssetBaseBehaviour LoadCard(PropInfo prop, Node parent) => prop.Type switch
    {
        PropTypes.Board => BoardAssetBehaviour.LoadUserAssetBehaviour(parent, prop),
        PropTypes.Puck => PuckAssetBehaviour.LoadUserAssetBehaviour(parent, prop),
        _ => StrikerAssetBehaviour.LoadUserAssetBehaviour(parent, prop),
    };

    /// <summary>
    /// Null for a type without a grid, which makes FreshPanel return before it changes anything.
    /// </summary>
    private ScrollView? GridOf(int type) => type switch
    {
        PropTypes.Striker => strikerScrollRect,
        PropTypes.Puck => puckScrollRect,
        PropTypes.Board => boardScrollRect,
        _ => null,
    };
}
