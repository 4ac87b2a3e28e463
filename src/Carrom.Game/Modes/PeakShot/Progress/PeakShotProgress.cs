/*
 * Adds the write path to the base class: Update puts a record into the shared table and saves the
 * whole table.
 */
using Carrom.Messages.PeakShot;

namespace Carrom.Game.Modes;

/// <summary>The records of the running season, saved at every change.</summary>
public sealed class PeakShotProgress(IPeakShotSeason season, PlayerPeakShotInfo? serverProgress)
    : PeakShotProgressBase(season, serverProgress), IPeakShotProgress
{
    public void Update(LevelProgressDo? record)
    {
        if (record is null or { Id: 0 })
        {
            return;
        }

        // A separate record with 1 star, handed in over a stored 3, is raised to 3 before it
        // replaces it.
        record.S = Math.Max(record.S, GetByLevelId(record.Id)?.S ?? 0);
        LocalProgressDic[record.Id] = record;
        UpdateDB();
    }
}
