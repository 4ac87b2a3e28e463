/*
 * Draws the striker and its halo on two child images. Picture points the base class at the
 * striker's child, so its updates and fallback land there, and each update sets the halo again.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>Shows the striker in use before its halo.</summary>
public sealed class StrikerThumbnailBehaviour() : PropInUsePicture(PropTypes.Striker, "striker1_thumbnail")
{
    [Child("strikerthumbnail")] private Image _strikerImage = null!;
    [Child("halothumbnail")] private Image _haloImage = null!;

    protected override Image Picture => _strikerImage;

    public override void UpdateAvatar()
    {
        // White leaves the halo's sprite untinted.
        base.UpdateAvatar();
        (_haloImage.Sprite, _haloImage.Color) = (PropPictures.Halo(), Color.White);
    }
}
