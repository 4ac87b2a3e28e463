namespace Carrom.Game.Progression;

/// <summary>How a <see cref="FreeCoinsPopup"/> opens.</summary>
public sealed class FreeCoinsData : IPopupData
{
    /// <summary>Animates the reward that was collected last.</summary>
    public bool bShowAni { get; set; }
}
