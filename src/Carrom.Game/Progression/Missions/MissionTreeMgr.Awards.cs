using Carrom.Game.Economy;
using Carrom.Messages.TaskTree;

namespace Carrom.Game.Progression;

// Which awards are due, and claiming them.
public sealed partial class MissionTreeMgr
{
    private const int AllLevels = -1;
    private const float ClaimDelaySeconds = 0.5f;
    private const string DefaultAwardKey = "default";

    public AwardItem? GetLevelAward(int level) => RowOf(level)?.AwardItems.FirstOrDefault();

    public bool IsLevelArrived(int level) => GetCurrentLevel() >= level;

    public bool IsDefaultAwardArrived() => IsLevelArrived(ListedLevels + 1);

    /// <summary>What the bar shows on the way to a level: the highest award left unclaimed below it, or else its own.</summary>
    public (bool CanClaim, AwardItem? Award) GetShownLevelAward(int level)
    {
        if (_progress is null)
        {
            return (false, null);
        }

        if (level > ListedLevels)
        {
            return (_progress.DefaultAwardStatus == MissionAwardStatus.Unclaimed, _awardTable.DefaultAward.FirstOrDefault());
        }

        var waiting = _progress.LevelInfo.LastOrDefault(info => info.Index < level && info.AwardStatus == MissionAwardStatus.Unclaimed);
        return (waiting is not null, GetLevelAward(waiting?.Index ?? level));
    }

    /// <summary>Claims a level's award after a moment; the caller sees to it that the level has been reached.</summary>
    public void RequestGetTaskTreeAward(int level) => Tween.Delay(ClaimDelaySeconds, () => NetworkMissionTreeGetAwardResponse(level));

    public void RequestGetTaskTreeAllAward() => RequestGetTaskTreeAward(AllLevels);

    // Marks claimed what a claim that a stop cut short had marked only in memory.
    private void MarkClaimed(Owed owed)
    {
        if (_progress is null)
        {
            return;
        }

        bool isChanged = false;
        foreach (string key in owed.Key.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (key == DefaultAwardKey && _progress.DefaultAwardStatus != MissionAwardStatus.Claimed)
            {
                (_progress.DefaultAwardStatus, isChanged) = (MissionAwardStatus.Claimed, true);
            }
            else if (int.TryParse(key, out int index)
                && _progress.LevelInfo.FirstOrDefault(info => info.Index == index) is { AwardStatus: not MissionAwardStatus.Claimed } level)
            {
                (level.AwardStatus, isChanged) = (MissionAwardStatus.Claimed, true);
            }
        }

        if (isChanged)
        {
            SaveRespCache();
        }
    }

    private TaskTreeLevelAwardItems? RowOf(int level) => _awardTable.LevelAward.FirstOrDefault(row => row.Index == level);

    private void NetworkMissionTreeGetAwardResponse(int index)
    {
        if (_progress is null)
        {
            return;
        }

        var claim = new GetTaskTreeAwardResp();
        var claimed = new List<string>();
        foreach (var level in _progress.LevelInfo.Where(info => index == AllLevels ? IsLevelArrived(info.Index) : info.Index == index))
        {
            if (level.AwardStatus == MissionAwardStatus.Unclaimed)
            {
                claim.AwardItems.Add(RowOf(level.Index)?.AwardItems ?? []);
                level.AwardStatus = MissionAwardStatus.Claimed;
                claimed.Add($"{level.Index}");
            }
        }

        if (index > ListedLevels || (index == AllLevels && _progress.DefaultAwardStatus == MissionAwardStatus.Unclaimed))
        {
            claim.AwardItems.Add(_awardTable.DefaultAward);
            _progress.DefaultAwardStatus = MissionAwardStatus.Claimed;
            claimed.Add(DefaultAwardKey);
        }

        // Paid here and not by a screen, which may be gone by now. What it owes is saved before the claim, which a
        // start after a stop marks again.
        long owedId = MissionAwards.Owe(claim, string.Join(',', claimed));
        SaveRespCache();
        MissionAwards.Credit(claim, owedId);
        E_ON_MISSION_TREE_AWARD_GOT.PostAsync(claim);
    }
}
