using Carrom.Game.Protocol;

namespace Carrom.Game.Core;

/// <summary>The paths of save files. "{0}" stands for the game-data user, whom <see cref="OfUser"/> fills in.</summary>
public static class LocalFile
{
    public const string LUCKY7_CACHE_DATA_PATH = "activity/lucky7.data";

    /// <summary>The folder that the backup saves and restores.</summary>
    public static string KEY_GAMEDATA_PATH => RlsDbg.KEY_GAMEDATA_PATH;

    public static string KEY_USERASSET_DATA => KEY_GAMEDATA_PATH + "/userasset.data";

    public static string KEY_USER_PROPASSET_DATA => KEY_GAMEDATA_PATH + "/userpropasset.data";

    public static string KEY_USER_STRIKER_ATTRIBUTE_DATA => KEY_GAMEDATA_PATH + "/userstrikerattribute.data";

    public static string KEY_USER_PEAKSHOT_PROGRESS_DATA => KEY_GAMEDATA_PATH + "/psprogress.data";

    public static string KEY_USER_MISSIONTREE_PROGRESS_DATA => KEY_GAMEDATA_PATH + "/missiontreeprogress.data";

    public static string KEY_USER_PASS_PROGRESS_DATA => KEY_GAMEDATA_PATH + "/passprogress.data";

    public static string FREE_TASK_AWARD_DATA_PATH => RlsDbg.FREE_TASK_AWARD_DATA_PATH;

    public static string OfUser(string path) => path.With(GlobalInfo.Instance.GameDataUserId);
}
