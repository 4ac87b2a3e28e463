namespace Carrom.Game.Core;

/// <summary>Marks a record that <see cref="PopupMgr"/> hands to a window.</summary>
public interface IPopupData;
