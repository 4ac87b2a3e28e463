using Carrom.Game.Economy;
using Carrom.Messages.TaskTree;

namespace Carrom.Game.Progression;

// The window of double experience that a rewarded ad opens.
public sealed partial class MissionTreeMgr
{
    private const string WindowPath = "mission/missiondata.data";
    private const string WindowTimeFormat = "yyyy-MM-dd HH:mm:ss";

    private (DateTime Start, DateTime End) _window;

    /// <summary>Its status is 1 once a window has ever been opened.</summary>
    public TaskTreeExpDouble? GetDoubleExpStatus() => _progress?.DoubleStatus;

    /// <summary>The end of the open window; <see cref="DateTime.MinValue"/> if none is open.</summary>
    public DateTime GetDoubleExpEnd()
    {
        LoadMissionDataCache();
        return _window.Start <= Clock.Now && Clock.Now <= _window.End ? _window.End : DateTime.MinValue;
    }

    /// <summary>The window last opened, as it is kept, whether or not the clock lies in it.</summary>
    internal (DateTime Start, DateTime End) StoredWindow
    {
        get
        {
            LoadMissionDataCache();
            return _window;
        }
    }

    /// <summary>Owes a window of double experience, for a rewarded ad to open once it reports that it was watched.</summary>
    /// <returns>The record's id, by which the window is opened.</returns>
    public static long OweWindow() => OwedLedger.GetInstance().Owe(new Owed { Kind = OwedKinds.DoubleExp });

    public void RequestTaskTreeExpDoubleReq()
    {
        _window = (Clock.Now, Clock.Now.AddSeconds(_config.double_exp_lasttime));
        SaveMissionDataCache();
        _progress?.DoubleStatus = new() { Status = 1 };
        SaveRespCache();
        E_ON_MISSION_TREE_DOUBLE_EXP_STARTED.PostAsync();
    }

    // A window that was opened since the record was made is the one it owed; the window's times are kept to the second.
    private void OpenOwedWindow(Owed owed)
    {
        LoadMissionDataCache();
        var owedAt = new DateTime(owed.Id - (owed.Id % TimeSpan.TicksPerSecond), DateTimeKind.Unspecified);
        if (_window.Start < owedAt)
        {
            RequestTaskTreeExpDoubleReq();
        }
    }

    private int Boosted(int exp) => Clock.Now < GetDoubleExpEnd() ? exp * 2 : exp;

    private void LoadMissionDataCache()
    {
        if (LocalCacheHelper.LoadJson<MissionDataCache>(WindowPath, Password) is { } stored)
        {
            _window = (DateHelper.ConvertStringToDate(stored.doubleExpStart), DateHelper.ConvertStringToDate(stored.doubleExpEnd));
        }
    }

    private void SaveMissionDataCache()
    {
        var stored = new MissionDataCache
        {
            doubleExpEnd = _window.End.ToInvariant(WindowTimeFormat),
            doubleExpStart = _window.Start.ToInvariant(WindowTimeFormat),
        };
        LocalCacheHelper.SaveJson(WindowPath, stored, Password);
    }
}
