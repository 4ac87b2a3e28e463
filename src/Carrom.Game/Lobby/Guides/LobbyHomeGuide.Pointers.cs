/*
 * Shows and hides the pointer that belongs to a guide, and keeps LobbyHomeGuideMgr.CurrGuideItem
 * in step so that another screen can take the guide over. ShowGuide is called by the chain when a
 * check answers Active; HideGuide runs on the hidden event or when OnFrame finds a pop-up that
 * stays. IsShowing outlives the chain's own position, which moves to its end as soon as a guide is
 * shown.
 */
using static Carrom.Game.Lobby.LobbyHomeGuideItemEnum;

namespace Carrom.Game.Lobby;

// The hands that point at a feature.
public sealed partial class LobbyHomeGuide
{
    private const int StrikerExpOperation = 34011;
    private const int PuckOperation = 34014;
    private const int FreeCoinsOperation = 34021;
    private const int PeakShotOperation = 34031;
    private const int TableOperation = 34041;
    private const int PlayTypeOperation = 35040;

    [Child("ThemeGuide")] private Node _themeGuide = null!;
    [Child("SpinGuide")] private Node _spinGuide = null!;
    [Child("FreeCoinsGuide")] private Node _freeCoinsGuide = null!;
    [Child("PeakShotGuide")] private Node _peakShotGuide = null!;
    [Child("TableGuide")] private Node _tableGuide = null!;
    [Child("PlayTypeGuide")] private Node _playTypeGuide = null!;
    [Child("TableGuide/Clone")] private Node cloneTableParentTransform = null!;
    private Node? cloneTableButton;
    /// <summary>
    /// True while a delayed cover check is pending, so that OnFrame starts one delay and not one
    /// per frame.
    /// </summary>
    private bool _hideInUpdate;

    public bool IsShowing { get; private set; }

    /// <summary>
    /// An item without a pointer clears IsShowing and the current item, and logs nothing.
    /// </summary>
    public void ShowGuide(LobbyHomeGuideItemEnum item)
    {
        var (pointer, operation) = PointerOf(item);
        IsShowing = pointer is not null;
        var guides = LobbyHomeGuideMgr.GetInstance();
        guides.CurrGuideItem = IsShowing ? item : None;
        if (pointer is null)
        {
            return;
        }

        pointer.Active = true;
        // The two mode guides share a pointer and an operation, so the round tells them apart in
        // the log. For other items it is null, and the 0 passed on leaves the first-round flag as
        // it was.
        int? round = item switch { CarromOrFreestyleFirst => 1, CarromOrFreestyleSecondary => 2, _ => null };
        guides.SetCarromOrFreestyleGuide(round ?? 0);
        OperateLogMgr.GetInstance().LogAction(operation, round);
        if (item == Table)
        {
            CopyTableButton();
        }
    }

    public void HideGuide()
    {
        IsShowing = false;
        // After this, IsCurrGuideItemAndReset no longer hands out the guide that was showing.
        LobbyHomeGuideMgr.GetInstance().CurrGuideItem = None;
        foreach (var pointer in (Node[])[_themeGuide, _spinGuide, _freeCoinsGuide, _peakShotGuide, _tableGuide, _playTypeGuide])
        {
            pointer.Active = false;
        }
    }

    protected override void OnFrame()
    {
        if (IsShowing && lobbyHome.HasPopup && !_hideInUpdate)
        {
            _hideInUpdate = true;
            Track(Tween.Delay(PopupGraceSeconds, HideIfStillCovered));
        }
    }

    /// <summary>
    /// The theme pointer serves both the striker and the puck, told apart by the operation logged.
    /// </summary>
    private (Node? Pointer, int Operation) PointerOf(LobbyHomeGuideItemEnum item) => item switch
    {
        StrikerExp => (_themeGuide, StrikerExpOperation),
        FreeCoins => (_freeCoinsGuide, FreeCoinsOperation),
        Table => (_tableGuide, TableOperation),
        CarromOrFreestyleFirst or CarromOrFreestyleSecondary => (_playTypeGuide, PlayTypeOperation),
        Peakshot => (_peakShotGuide, PeakShotOperation),
        Puck => (_themeGuide, PuckOperation),
        _ => (null, 0),
    };

    // The copy stands above the guide's veil, and passes its tap on.
    private void CopyTableButton()
    {
        var button = lobbyHome.TableButton;
        // Removes the copy from an earlier showing, so that two do not pile up.
        cloneTableButton?.Destroy();
        cloneTableButton = button.Node.Clone(cloneTableParentTransform);
        // The copy has another parent, so its position is set from the real button's to lie
        // exactly over it.
        cloneTableButton.Position = button.Node.Position;
        cloneTableButton.Get<Button>().OnClick.Add(button.OnClick.Raise);
    }

    /// <summary>
    /// A pop-up that closes within 0.3 s leaves the guide alone. Only the moment of the check
    /// counts, so a different pop-up open by then hides it as well.
    /// </summary>
    private void HideIfStillCovered()
    {
        _hideInUpdate = false;
        if (IsShowing && lobbyHome.HasPopup)
        {
            HideGuide();
        }
    }
}
