namespace Carrom.Game.Core;

/// <summary>What a <see cref="UniversalPopupBox"/> frames.</summary>
public interface IUniversalPopupBoxContent
{
    /// <summary>The node that the box was opened under.</summary>
    Node Parent { get; set; }

    UniversalPopupBox PopupBox { get; set; }

    /// <summary>The box has closed.</summary>
    void OnClose();
}
