using Carrom.Game.Protocol;
using Carrom.Platform;

namespace Carrom.Game.Economy;

/// <summary>Logs the player in with the social network, and hands the token to the account service.</summary>
public sealed class FacebookMgr : MgrBase<FacebookMgr>
{
    private static readonly string[] ReadPermissions = ["gaming_profile", "gaming_user_picture"];

    private static ISocialLogin Social => Services.Get<ISocialLogin>();

    public override void Initialize() => Social.Initialize().Forget();

    /// <summary>Once initialised, ends in <see cref="E_ON_FB_AUTH_RESULT"/> with a flag and a <see cref="LoginResult"/>.</summary>
    public void Login()
    {
        if (Social.IsInitialized)
        {
            AppOpenAdBehaviour.BanAppOpenAd();
            E_ON_FB_AUTH_START.Post();
            LogInAndAuthorise().Forget();
        }
    }

    private static async Task LogInAndAuthorise()
    {
        var result = await Social.LogIn(ReadPermissions);
        var token = Social.IsLoggedIn ? result?.AccessToken : null;
        if (token is not null)
        {
            UserSdkMgr.GetInstance().RequestFbLogin(token.UserId, token.Text);
        }

        E_ON_FB_AUTH_RESULT.PostAsync(token is not null, result);
    }
}
