/*
 * Checks which settings each deploy environment reads. The settings give the three environments
 * different host prefixes, so a resolved value shows by its first letter which section it came
 * from. Switches and settings have to be in place before Initialize, which the test calls once per
 * environment.
 */
using System.Reflection;
using Carrom.Game.Protocol;

namespace Carrom.Game.Tests.Protocol;

public sealed class RlsDbgTests
{
    private const string Hosts = """
        { "environments": {
            "release": { "hosts": { "account": "r/", "messageBoard": "r/" } },
            "debug": { "hosts": { "account": "d/", "messageBoard": "d/" } },
            "preRelease": { "hosts": { "account": "p/", "messageBoard": "p/" } } } }
        """;

    /// <summary>
    /// A row lists six values joined by spaces. None behaves as Release, and Debug has its own
    /// value in all six places. PreRelease is mixed: the message board and login address come from
    /// its own section ("p/"), while the account host stays on "r/".
    /// </summary>
    [Theory]
    [InlineData(DeployEnvEnum.Release, "r/ r/ r/login/authorize Rls_UserID gamedata/{0} 20")]
    [InlineData(DeployEnvEnum.None, "r/ r/ r/login/authorize Rls_UserID gamedata/{0} 20")]
    [InlineData(DeployEnvEnum.Debug, "d/ d/ d/login/authorize Dbg_UserID gamedata_debug/{0} 1")]
    [InlineData(DeployEnvEnum.PreRelease, "r/ p/ p/login/authorize Rls_UserID gamedata/{0} 20")]
    public void EachEnvironmentHasItsValuesAndEveryEntryHasASetting(DeployEnvEnum environment, string expected)
    {
        using var rig = new ProtocolRig(Hosts);
        DeployOption.Switches.Value = new BuildSwitches { Environment = environment };

        RlsDbg.Initialize();

        Assert.Equal(expected, string.Join(
            ' ',
            RlsDbg.KEY_USER_SDK_API_HOST,
            RlsDbg.MESSAGE_BOARD_HOST,
            RlsDbg.FB_LOGIN_URL,
            RlsDbg.KEY_USERID,
            RlsDbg.KEY_GAMEDATA_PATH,
            RlsDbg.ASSET_TRIAL_MINUTES));
        // Reading the public static properties by reflection also covers entries that are added
        // later: one that yields null fails here.
        Assert.All(typeof(RlsDbg).GetProperties(BindingFlags.Public | BindingFlags.Static), entry => Assert.NotNull(entry.GetValue(null)));
        Assert.Equal([3610], RlsDbg.InitLobbyHostPort().Values);
    }
}
