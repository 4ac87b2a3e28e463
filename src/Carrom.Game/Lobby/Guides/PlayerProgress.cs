using Carrom.Game.Modes;
using Carrom.Game.Progression;

namespace Carrom.Game.Lobby;

/// <summary>What the guides need to know of the missions and of PeakShot, either of which may not have loaded yet.</summary>
internal readonly record struct PlayerProgress
{
    public bool AreMissionsReady { get; init; }

    public int MissionLevel { get; init; }

    public int MissionExp { get; init; }

    public bool IsPeakShotReady { get; init; }

    public bool NeedsPeakShotGuide { get; init; }

    public bool IsReady => AreMissionsReady && IsPeakShotReady;

    public bool IsUntouched => NeedsPeakShotGuide && MissionLevel == 0 && MissionExp == 0;

    public static PlayerProgress Read() => new()
    {
        AreMissionsReady = MissionTreeMgr.GetInstance().IsReady(),
        MissionLevel = MissionTreeMgr.GetInstance().GetCurrentLevel(),
        MissionExp = MissionTreeMgr.GetInstance().GetCurrentExp(),
        IsPeakShotReady = PeakShotMgr.GetInstance().IsReady(),
        NeedsPeakShotGuide = PeakShotMgr.GetInstance().NeedGuide(out _),
    };
}
