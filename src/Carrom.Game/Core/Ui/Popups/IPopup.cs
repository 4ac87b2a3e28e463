namespace Carrom.Game.Core;

/// <summary>A window that <see cref="PopupMgr"/> can open; it is told these things, in this order, before it starts.</summary>
public interface IPopup
{
    void UsePopupMgr();

    void SetSortingOrder(int order);

    void SetPopupData(IPopupData? data);

    void SetPopupGrade(PopupGrade grade);
}
