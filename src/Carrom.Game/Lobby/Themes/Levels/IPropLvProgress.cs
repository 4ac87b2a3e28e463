namespace Carrom.Game.Lobby;

/// <summary>The experience bar of a prop that levels up.</summary>
public interface IPropLvProgress
{
    void Set(StrikerPropLvProgressData data);

    /// <summary>Runs the bar up by some experience, through every level that it fills.</summary>
    void IncrExp(int num, Action? onCompleteAction = null);

    /// <summary>Runs the bar up to a level and the experience within it. A target that is not ahead only completes.</summary>
    void UpgradeToTargetLv(int lv, int nextLvExp, Action? onCompleteAction = null);
}
