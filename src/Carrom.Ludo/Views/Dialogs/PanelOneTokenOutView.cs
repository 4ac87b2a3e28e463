namespace Carrom.Ludo.Views;

/// <summary>Offers to start a local game with one token of every seat out, for an ad.</summary>
public sealed class PanelOneTokenOutView : TemplatePanel
{
    private readonly RewardedAdRequest _ad = new();

    protected override void OnFrame()
    {
        if (_ad.TakeOutcome() == true)
        {
            Close();
            E_WATCH_ADS_SUC.Post();
        }
    }

    private void OnPlayClick() => _ad.TryShow(PanelLocalView.KeepTokenOut);

    private void OnCloseClick()
    {
        E_CLOSE_VIEW.Post(Name);
        Close();
    }
}
