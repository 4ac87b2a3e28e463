using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>A dialog about a striker, a piece set and a board that are tried together.</summary>
public abstract class TrialSetDialog : EffectWinBase
{
    [Child("Canvas/wincontent/ImageBg1/Image1")] private Image assetImage1 = null!;
    [Child("Canvas/wincontent/ImageBg2/Image2")] private Image assetImage2 = null!;
    [Child("Canvas/wincontent/ImageBg3/Image3")] private Image assetImage3 = null!;

    /// <summary>Whether the lobby's automatic pop-ups go on after this dialog.</summary>
    protected bool _bContinue { get; set; }

    public override void OnCloseClick() => Dismiss();

    protected override void OnDestroy()
    {
        if (_bContinue)
        {
            TrialDialogs.ResumeLobbyPopups();
        }
    }

    protected void Show(PropInfo prop)
    {
        var image = prop.Type switch
        {
            PropTypes.Striker => assetImage1,
            PropTypes.Puck => assetImage2,
            PropTypes.Board => assetImage3,
            _ => null,
        };
        if (image is not null)
        {
            (image.Sprite, image.Node.Active) = (PropPictures.ThumbnailOf(prop), true);
            image.Node.Find<Label>("TextDesc").Text = PropTexts.DescOf(prop);
        }
    }
}
