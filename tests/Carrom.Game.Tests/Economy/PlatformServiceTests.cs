/*
 * Checks login, the review prompt, the internet permission, and the cloud core and advertising id
 * through the game's own managers, with local services answering in place of the platform. A test
 * starts a headless game, sets the state or makes the local service fail, lets frames run, and
 * reads the outcome from a manager, an event or the recorded analytics. Managers and services are
 * reached through shared instances, so a game has to be started before they are touched. LogIn
 * serves the login test and turns the result event into a user id or null.
 */
using Carrom.Game.Economy;
using Carrom.Game.Modes;
using Carrom.Platform;

namespace Carrom.Game.Tests.Economy;

public sealed class PlatformServiceTests
{
    [Fact]
    public void A_login_gives_the_same_identity_after_the_saves_are_lost_and_a_cancelled_one_none()
    {
        using var game = HeadlessGame.StartEmpty();

        Assert.Null(LogIn(game, game.CancelLogin));
        string? identity = LogIn(game, game.AcceptLogin);
        // The saves folder is deleted while the game is stopped, so the identity compared below
        // can't have come from a save.
        game.Restart(whileStopped: () => Directory.Delete(game.Folders.Saves, recursive: true));

        // Without this check two failed logins, null and null, would pass as the same identity.
        Assert.NotNull(identity);
        Assert.Equal(identity, LogIn(game, game.AcceptLogin));
    }

    /// <summary>
    /// Five matches with two wins in a row are enough without stars, and so are 15 stars with three
    /// level wins in a row after four matches. One star, or one win of either kind, too few fails.
    /// With condition1 off the first route is closed, yet the second still counts.
    /// </summary>
    [Theory]
    [InlineData("{}", 5, 2, 0, 0, true)]
    [InlineData("{}", 4, 2, 15, 3, true)]
    [InlineData("{}", 4, 2, 14, 3, false)]
    [InlineData("{}", 5, 1, 15, 2, false)]
    [InlineData("""{"condition1": false}""", 5, 2, 0, 0, false)]
    [InlineData("""{"condition1": false}""", 5, 2, 15, 3, true)]
    public void A_review_is_due_on_either_condition(string config, int bouts, int wins, int stars, int levelWins, bool isDue)
    {
        using var rig = new AdRig($$"""{"InAppReviewConfig": {{config}} }""");
        UserAssetMgr.GetInstance().TotalBout = bouts;
        (GlobalInfo.Instance.GameConsecutiveWins, GlobalInfo.Instance.PeakshotConsecutiveWins) = (wins, levelWins);
        // PeakShotProgress is used right after this without a null check, so the initialization
        // has to be finished first.
        rig.Game.Await(PeakShotMgr.GetInstance().InitializeAsync());
        PeakShotMgr.GetInstance().PeakShotProgress!.Update(new LevelProgressDo { Id = 1, S = stars });

        Assert.Equal(isDue, AppReviewMgr.GetInstance().NeedTryAppReview());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_a_review_flow_without_errors_is_the_last(bool failsToRequest, bool failsToLaunch)
    {
        // The test keeps the instance and hands it out through the factory below, so the flow
        // meets these failure settings.
        var store = new LocalReview { FailsToRequest = failsToRequest, FailsToLaunch = failsToLaunch };
        using var game = HeadlessGame.StartEmpty(new() { Services = services => services.Add<IReviewService>(() => store) });

        var flow = MainThreadCall.instance.StartRoutine(AppReviewMgr.GetInstance().RequestAppReview());
        game.Seconds(1);
        game.Escape();
        game.WaitUntil(() => !flow.IsRunning);

        Assert.Equal(!failsToRequest && !failsToLaunch, GlobalInfo.Instance.GoogleInAppReviewed);
    }

    [Theory]
    [InlineData("PermissionAllow", "InternetPermissionGranted")]
    [InlineData("PermissionDeny", "InternetPermissionDenied")]
    [InlineData("PermissionNever", "InternetPermissionDeniedAndDontAskAgain")]
    public void A_missing_permission_is_asked_for_and_the_answer_reported(string button, string reported)
    {
        using var game = HeadlessGame.StartEmpty();
        ((LocalPermissions)Services.Get<IPermissions>()).Withheld.Add(IPermissions.Internet);

        new Node("Start").Add<PermissionBehaviour>();
        game.Tap(button);
        game.Frames(5);

        // The whole list is compared, so the request has to be recorded before the answer and no
        // other event may be among them.
        Assert.Equal(["InternetPermissionRequest", reported], AdRig.Analytics.NamesSentTo(AdRig.Analytics.Events));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cloud_core_and_the_advertising_id_fail_quietly(bool fails)
    {
        using var game = HeadlessGame.StartEmpty();
        ((LocalCloudCore)Services.Get<ICloudCore>()).Fails = ((LocalAdvertisingIds)Services.Get<IAdvertisingIds>()).Fails = fails;
        // Null stands for a callback that has not run: in the failing case the test passes only if
        // GetAsync still answers.
        string? id = null;

        var core = new Node("Start").Add<InitializeUGS>();
        AdvertisingIdentifier.GetAsync(read => id = read);
        game.Frames(5);

        Assert.Equal((!fails, fails), (core.initialized, id == ""));
    }

    /// <summary>
    /// The listener is added before Login because the outcome arrives as an event, and the answer
    /// is given after Login has asked for it. A cancelled or failed login returns null.
    /// </summary>
    private static string? LogIn(HeadlessGame game, Action answer)
    {
        (bool Succeeded, LoginResult? Result)? outcome = null;
        Scene.Root.Listen<bool, LoginResult?>(E_ON_FB_AUTH_RESULT, (succeeded, result) => outcome = (succeeded, result));
        FacebookMgr.GetInstance().Initialize();
        game.Frames(2);

        FacebookMgr.GetInstance().Login();
        answer();
        game.WaitUntil(() => outcome is not null);
        game.Seconds(0.5f);
        return outcome!.Value.Succeeded ? outcome.Value.Result!.AccessToken!.UserId : null;
    }
}
