namespace Carrom.Game.Match;

/// <summary>Reminds an assisted newcomer of their colour when the striker meets the other side's piece first.</summary>
public sealed class WrongPuckTip : FadingHint
{
    protected override void OnStart()
    {
        this.Listen<StrikeHitFirstPuckNotifyEventArgs>(E_GAME_STRIKER_HIT_FIRST_PUCK_NOTIFY, OnFirstPuckHit);
        base.OnStart();
    }

    private void OnFirstPuckHit(StrikeHitFirstPuckNotifyEventArgs hit)
    {
        var isWrong = hit.PuckColour != hit.MyPuckColour && hit.PuckColour != EnumPuckColour.Red;
        if (hit.IsMe && isWrong && hit.PlayMode != PlayMode.FreeStyleCarromMode && AimAssistMgr.GetInstance().AimAssistNewbie())
            Show();
    }
}
