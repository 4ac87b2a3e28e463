using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Messages.TaskTree;

namespace Carrom.Game.Progression;

// Gaining experience, and retelling the last gain for the bar.
public sealed partial class MissionTreeMgr
{
    private TaskTreePlayerInfo? _beforeLastGain;

    /// <summary>The update that a game server would be sent to try a gain; nothing sends it.</summary>
    public static TaskTreeUpdate TestRequestUpdateExp() => new() { ExpAddType = 0, ExpAddParam = 7 };

    /// <summary>Whether a gain waits for the bar to animate it.</summary>
    public bool NeedAddExp() => _beforeLastGain is not null;

    public TaskTreePlayerInfo? GetLastPlayerInfo() => _beforeLastGain;

    public void ClearLastPlayerInfo() => _beforeLastGain = null;

    /// <summary>The experience that a level takes from the one below.</summary>
    public int GetLevelExp(int level) => level > ListedLevels ? DefaultLevel.exp : RowOf(level)?.Exp ?? 0;

    /// <summary>The last gain: a step for each level it completed, and one for the rest.</summary>
    public (int Total, Queue<MissionExpAdded> Steps) GetMissionExpAdded()
    {
        var steps = new Queue<MissionExpAdded>();
        if (_beforeLastGain is { } before && GetPlayerInfo() is { } now
            && (before.CurrentLevel, before.CurrentExp) != (now.CurrentLevel, now.CurrentExp))
        {
            for (int level = before.CurrentLevel; level <= now.CurrentLevel; level++)
            {
                int from = level == before.CurrentLevel ? before.CurrentExp : 0;
                steps.Enqueue(level == now.CurrentLevel
                    ? new(level, level, from, now.CurrentExp)
                    : new(level, level + 1, from, GetLevelExp(level + 1)));
            }
        }

        return (steps.Sum(static step => step.newExp - step.lastExp), steps);
    }

    /// <summary>Made-up steps for trying the bar's animation.</summary>
    public Queue<MissionExpAdded> GetTestMissionExpAdded() =>
        new([new(0, 1, 10, GetLevelExp(1)), new(1, 2, 0, GetLevelExp(2)), new(1, 3, 0, 10)]);

    private static void NetworkUpdateMissionTreePlayerInfoNotify() => E_ON_MISSION_TREE_EXP_UPDATE.PostAsync();

    /// <summary>The experience that a finished match gives.</summary>
    public int BoutExp(VsRobotBoutResultEventArgs bout)
    {
        var (win, lose) = RoomMgr.GetInstance().SelectedRoomConfig?.GameExp ?? default;
        return Boosted(bout.Winner == Winner.Me ? win : lose);
    }

    /// <summary>Adds the experience of an owed record once: the record's id is kept with the progress until the wallet has cleared it, and for a while after.</summary>
    public void AddOwedExp(long id, int exp)
    {
        if (_progress is not { } progress)
        {
            return;
        }

        OwedLedger.GetInstance().ForgetPaid(progress.Settled);
        if (!progress.Settled.Contains(id))
        {
            progress.Settled.Add(id);
            AddExp(exp);
        }
    }

    // A match that owes what it gives pays it through its record.
    private void OnMissionBoutResult(VsRobotBoutResultEventArgs bout)
    {
        if (bout.OwedId == 0)
        {
            AddExp(BoutExp(bout));
        }
    }

    /// <summary>The experience that new PeakShot stars give.</summary>
    public int StarExp(int stars) => Boosted(stars * _config.peakshot_star_exp);

    // Stars that owe what they give pay it through their record.
    private void OnMissionPeakshotStar(PeakShotStarsEventArgs stars)
    {
        if (stars.OwedId == 0)
        {
            AddExp(StarExp(stars.Stars));
        }
    }

    private void AddExp(int exp)
    {
        if (_progress is not { PlayerInfo: var player } progress)
        {
            return;
        }

        _beforeLastGain = player.Clone();
        player.CurrentExp += exp;

        // A bar that is exactly full stays on its level.
        while (player.CurrentExp > GetLevelExp(player.CurrentLevel + 1))
        {
            LevelUp(progress);
        }

        SaveRespCache();
        NetworkUpdateMissionTreePlayerInfoNotify();
    }

    private void LevelUp(QueryTaskTreeInfoResp progress)
    {
        var player = progress.PlayerInfo;
        int level = ++player.CurrentLevel;
        player.CurrentExp -= GetLevelExp(level);
        player.NextLevelExp = _config.level_config[Math.Min(level, ListedLevels)].exp;
        if (level > ListedLevels)
        {
            progress.DefaultAwardStatus = MissionAwardStatus.Unclaimed;
        }
        else if (progress.LevelInfo[level - 1].AwardStatus != MissionAwardStatus.Claimed)
        {
            // A restore of older progress marks claimed again what was claimed since, before the level is reached again.
            progress.LevelInfo[level - 1].AwardStatus = MissionAwardStatus.Unclaimed;
        }
    }
}
