namespace Carrom.Game.Core;

/// <summary>What the pop-up manager gave one window, and the place in the stack that the window must give back.</summary>
public sealed class PopupPlacement
{
    private PopupMgr? _manager;
    private PopupGrade _popupGrade;
    private int? _customSortingOrder;

    public IPopupData? Data { get; set; }

    public void UsePopupMgr() => _manager = PopupMgr.Instance;

    public void SetSortingOrder(int order) => _customSortingOrder = order;

    public void SetPopupGrade(PopupGrade grade) => _popupGrade = grade;

    /// <summary>Puts the canvas on the pop-up layer at the order given; without one it keeps its template's.</summary>
    public void Apply(Canvas canvas)
    {
        if (_customSortingOrder is not { } order)
        {
            return;
        }

        if (_manager is not null && Data is MessagePopupBoxSetting setting)
        {
            setting.SortingOrder = order;
        }

        canvas.OverrideSorting = true;
        canvas.SortingLayer = SortingLayerNames.PopLayer;
        canvas.SortingOrder = order;
    }

    /// <summary>Tells the manager that opened the window, if one did, that it has closed.</summary>
    public void Release() => _manager?.Close(_popupGrade);
}
