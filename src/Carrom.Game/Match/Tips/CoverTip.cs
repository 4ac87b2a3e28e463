namespace Carrom.Game.Match;

/// <summary>Shows the player which piece covers the queen, when a game server says that she needs it.</summary>
public sealed class CoverTip : FadingHint
{
    protected override void OnStart()
    {
        this.Listen<NeedCoverRedNotifyEventArgs>(E_GAME_NEED_COVER_RED_NOTIFY, OnNeedCover);
        base.OnStart();
    }

    private void OnNeedCover(NeedCoverRedNotifyEventArgs cover)
    {
        if (cover.IsMe && cover.PlayMode != PlayMode.FreeStyleCarromMode)
            Show();
    }
}
