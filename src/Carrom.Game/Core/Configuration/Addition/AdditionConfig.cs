namespace Carrom.Game.Core;

/// <summary>The table of tuning values that ships with the game. A section that the table may leave out is nullable.</summary>
public sealed class AdditionConfig
{
    public int version;
    public ExtraConfig? extra;
    public AdConfig ad = new();
    public LeaveSpin? leavespin;
    public OperateLogConfig? operatelog;
    public FreeCoinsConfig? freecoins;
    public PeakShotConfig? peakshot;
    public ABFlowConfig? abconfig;
    public LobbyGuideConfig lobbyguide = new();
    public CustomEventConfig customevent = new();
    public CustomServiceConfig customerservice = new();
    public SpinCustomConfig spin = new();
    public AssetsTrialConfig trial = new();
}
