namespace Carrom.Game.Core;

/// <summary>A component shown in a <see cref="UniversalPopupBox"/>, which grows to the height of its node.</summary>
public abstract class UniversalPopupBoxContent : Component, IUniversalPopupBoxContent
{
    public Node Parent { get; set; } = null!;

    public UniversalPopupBox PopupBox { get; set; } = null!;

    public abstract void OnClose();
}
