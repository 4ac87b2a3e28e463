using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>Keeps its node clear of the banner ad: a stretched node gets shorter, any other is lifted.</summary>
public sealed class AboveBanner : Component
{
    private float _lift;

    protected override void OnStart()
    {
        this.Listen(E_AD_ON_BANNER_SHOWN_HIDDEN, Place);
        Place();
    }

    private void Place()
    {
        float lift = AdMgr.GetInstance().IsBannerShown() ? AdMgr.AdHeight : 0f;
        var change = new Vector2(0f, lift - _lift);
        _lift = lift;
        if (Node.AnchorMin.Y == Node.AnchorMax.Y)
        {
            Node.AnchoredPosition += change;
        }
        else
        {
            Node.OffsetMin += change;
        }
    }
}
