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

    public void RequestTaskTreeExpDoubleReq()
    {
        _window = (Clock.Now, Clock.Now.AddSeconds(_config.double_exp_lasttime));
        SaveMissionDataCache();
        _progress?.DoubleStatus = new() { Status = 1 };
        SaveRespCache();
        E_ON_MISSION_TREE_DOUBLE_EXP_STARTED.PostAsync();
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
