namespace Carrom.Game.Match;

/// <summary>The switches of the extra help for new players; both are off.</summary>
public sealed class AimAssistMgr : Singleton<AimAssistMgr>
{
    /// <summary>Whether touching the wrong piece first brings a hint.</summary>
    public bool AimAssistNewbie() => false;

    /// <summary>Whether a pull is strengthened halfway to the longest.</summary>
    public bool ZoomOutPower() => false;
}
