namespace Carrom.Game.Economy;

/// <summary>The testers. There are none unless the build switches them on.</summary>
public sealed class PrivilegedUsers : Singleton<PrivilegedUsers>
{
    private const string TestersSetting = "testers";

    private readonly HashSet<int> _userIds = [];

    public void Initialize()
    {
        if (DeployOption.privilegedActive)
        {
            _userIds.UnionWith(Settings.Texts(TestersSetting).Select(int.Parse));
        }
    }

    public bool AmIIn() => DeployOption.privilegedActive && _userIds.Contains(GlobalInfo.Instance.CurrentUserid);
}
