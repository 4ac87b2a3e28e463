/*
 * Invites the player to Lucky7 when a free play is ready and the pause since the last showing is
 * over, and leads to its scene on a play click.
 */
namespace Carrom.Game.Modes;

/// <summary>The lobby's invitation to a free Lucky7 play, at most once in three days.</summary>
public sealed class Lucky7Tip : EffectWinBase
{
    private const int PauseMinutes = 4320;

    /// <summary>
    /// The pause of 4320 minutes is 72 hours. A stored stamp far ahead of the clock counts as
    /// expired, since it would otherwise block the tip until that time had passed.
    /// </summary>
    public static bool CanPop() =>
        (DateHelper.ConvertFromUnixTimestamp(GlobalInfo.Instance.Lucky7PopupLastTimestamp).AddMinutes(PauseMinutes) < Clock.Now
            || StoredTime.IsFarAhead(GlobalInfo.Instance.Lucky7PopupLastTimestamp))
        && Lucky7Mgr.GetInstance().CanFreePlay();

    public static void Open(Node? parent)
    {
        if (CanPop())
        {
            Dialogs.OpenOnce<Lucky7Tip>(ABPathConst.AB_LUCKY7_TIP, nameof(Lucky7Tip), parent);
        }
    }

    public override void OnCloseClick() => Dismiss();

    protected override void OnStart()
    {
        base.OnStart();
        LogEventHelper.LogEvent("Lucky7Tooltip_Start");
        // Stamped on showing, so the pause runs whether the player accepts or closes.
        GlobalInfo.Instance.Lucky7PopupLastTimestamp = DateHelper.UnixNow;
        OperateLogMgr.GetInstance().LogAction(Lucky7Operations.TipShown);
    }

    protected override void OnDestroy() => AssetBundleMgr.Instance.UnLoadAssetBundle(ABPathConst.AB_LUCKY7_TIP);

    private void OnPlayClick() => Dismiss(then: ToScene.ToLucky7Scene);
}
