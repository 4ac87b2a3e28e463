/*
 * Holds one tuning table in memory and hands it out through GetAdditionConfig; until Initialize
 * has loaded one, callers get a table of defaults. When a network reply carries new JSON, the text
 * is written to the cache and read back through the same comparison as at start-up. A downloaded
 * table therefore takes effect only if the version inside it is higher than the shipped one's.
 */
using Carrom.Game.Protocol;
using Carrom.Messages.Hall;

namespace Carrom.Game.Core;

/// <summary>Serves the tuning table: the shipped one, or a cached one of a higher version.</summary>
public sealed partial class AdditionConfigMgr : Singleton<AdditionConfigMgr>
{
    private const string CachePath = "additionconfig/AdditionConfig.json";
    private const int HttpOk = 200;
    private const int UpdateSucceededAction = 5060;
    private const int UpdateFailedAction = 5061;

    private AdditionConfig _config = new();

    public void Initialize() => LoadAdditionConfig();

    public AdditionConfig GetAdditionConfig() => _config;

    public void LoadAdditionConfig()
    {
        var shipped = AssetBundleMgr.LoadTable<AdditionConfig>(ABPathConst.AB_CONFIG, "AdditionConfig");
        var cached = LocalCacheHelper.LoadJson<AdditionConfig>(CachePath);
        // Without a cached table the comparison with null is false, so the shipped one wins. It
        // also wins a tie: cached 7 against shipped 7 gives shipped.
        _config = cached?.version > shipped.version ? cached : shipped;
    }

    public void SaveAdditionConfig(byte[] bytes)
    {
        LocalCacheHelper.Save(CachePath, () => bytes);
        LoadAdditionConfig();
    }

    /// <summary>Takes the configuration service's reply.</summary>
    public void DataFromNetwork(HttpResp httpResp)
    {
        if (httpResp.Code != HttpOk || httpResp.Data.FromJson<AdditionHttpResp>() is not { } reply)
        {
            return;
        }

        if (reply.Code != HttpResult.SUCCESS_CODE)
        {
            OperateLogMgr.GetInstance().LogAction(UpdateFailedAction, reply.Code);
            return;
        }

        if (reply.Data is { } data)
        {
            // Stored even when the reply's text is empty, in which case the table in use stays as
            // it is.
            Preferences.SetInt(RlsDbg.KEY_ADDITION_CONFIG_VERSION, data.Version);
            if (data.ConfigJson.Length > 0)
            {
                SaveAdditionConfig(data.ConfigJson.ToBytes());
            }
        }

        OperateLogMgr.GetInstance().LogAction(UpdateSucceededAction);
    }

    /// <summary>The configuration service's envelope.</summary>
    public sealed class AdditionHttpResp
    {
        public int Code;
        public string Message = "";
        public string ServerTime = "";
        public AdditionHttpData? Data;
    }

    /// <summary>A whole table, as JSON text, and its version.</summary>
    public sealed class AdditionHttpData
    {
        public int Version;
        public string ConfigJson = "";
    }
}
