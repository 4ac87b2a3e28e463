namespace Carrom.Game.Match;

/// <summary>Keeps the times at which the robot would make a remark; it has no words for them.</summary>
public static class RobotChatter
{
    private const string LastRemarkKey = "RobotCommentTime";
    private const string MissRemarkKey = "RobotIsNotHoledComment";
    private const int ChancePerCent = 9;

    private static readonly TimeSpan LeastGap = TimeSpan.FromSeconds(10);

    /// <summary>Draws whether it is time for a remark, and notes the time if so.</summary>
    public static bool IsChat()
    {
        var now = Clock.Now;
        var last = DateHelper.ConvertStringToDate(PlayerPrefsHelper.GetString(LastRemarkKey), now - LeastGap);
        if (now - last < LeastGap || Rng.Range(0, 100) >= ChancePerCent)
            return false;

        PlayerPrefsHelper.SetString(LastRemarkKey, now.ToInvariant("G"));
        return true;
    }

    public static void OnRobotChat(bool isHole)
    {
        if (IsChat() && !isHole)
            PlayerPrefsHelper.SetString(MissRemarkKey, bool.TrueString);
    }

    public static void RobotChat() => PlayerPrefsHelper.SetString(MissRemarkKey, "");
}
