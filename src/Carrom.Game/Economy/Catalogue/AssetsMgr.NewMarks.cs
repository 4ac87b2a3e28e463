/*
 * Reads and rewrites a comma-separated list of prop ids in the player preferences. No list is held
 * in memory: adding or removing parses the stored text through GetNewGetAssets, changes the list
 * and saves it whole through SaveMarks.
 */
namespace Carrom.Game.Economy;

// The props that are marked as new, kept for each user and type in one preference.
public sealed partial class AssetsMgr
{
    private const char MarkSeparator = ',';

    public string GetNewGetAssetsCacheKey(int userId, int type) => PlayerPrefKey.KEY_NEW_GET_ASSETS.With(userId, type);

    /// <summary>The marked ids; null when nothing is stored.</summary>
    public List<int>? GetNewGetAssets(int userId, int type)
    {
        string stored = PlayerPrefsHelper.GetString(GetNewGetAssetsCacheKey(userId, type));
        // Blank text gives null, while ids of zero or less are dropped: "7,0,9" gives [7, 9].
        return string.IsNullOrWhiteSpace(stored) ? null : [.. stored.Split(MarkSeparator).Select(id => id.ToInt32()).Where(id => id > 0)];
    }

    public bool ExistNewGetAssets(int userid, int type) => GetNewGetAssets(userid, type) is { Count: > 0 };

    public void AddNewGetAsset(int userId, int type, int id)
    {
        var marks = GetNewGetAssets(userId, type) ?? [];
        // Ids that the loaded catalogue lacks are not marked, and repeats are refused because
        // Remove takes out just one match.
        if (AssetShouldShowedInMgr(id) && !marks.Contains(id))
        {
            SaveMarks(userId, type, [.. marks, id]);
        }
    }

    public void RemoveNewGetAsset(int userId, int type, int id)
    {
        if (GetNewGetAssets(userId, type) is { } marks && marks.Remove(id))
        {
            SaveMarks(userId, type, marks);
        }
    }

    private void SaveMarks(int userId, int type, List<int> marks) =>
        PlayerPrefsHelper.SetString(GetNewGetAssetsCacheKey(userId, type), string.Join(MarkSeparator, marks));
}
