namespace Carrom.Game.Match;

/// <summary>The moments of the tutorial, by their numbers in the operation log.</summary>
internal enum TutorialOperation
{
    SliderHintShown = 30604,
    PlacementShown = 30606,
    SliderAtMiddle = 30607,
    SliderReleased = 30608,
    ShotMissed = 30609,
    ShootingShown = 30611,
    PiecePocketed = 30613,
    WelcomeContinued = 33040,
    SliderFirstPressed = 36010,
    PullBegun = 36011,
    PullCancelled = 36012,
    ShotScored = 36013,
    SkipPressed = 36014,
    GiftClosed = 36016,
}

/// <summary>Writes the tutorial's moments to the operation log.</summary>
internal static class TutorialOperationLog
{
    public static void Log(this TutorialOperation operation) => OperateLogMgr.GetInstance().LogAction((int)operation);
}
