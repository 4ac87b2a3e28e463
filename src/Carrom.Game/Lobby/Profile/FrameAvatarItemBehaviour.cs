/*
 * Holds one prop, draws its picture and turns on a mark when its id is that of the avatar or the
 * frame in use. A tap equips nothing by itself: it posts the prop's id, and
 * UserInformationBehaviour answers by opening AssetsUnlock.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>One avatar or frame of the profile's lists. A tap asks for the dialog that puts it in use.</summary>
public sealed class FrameAvatarItemBehaviour : Component
{
    [Bind] private Image toggleBg = null!;
    [Bind] private Node usingImage = null!;

    public PropInfo? playerPropertyInfo { get; private set; }

    private static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    public void SetPlayerPropertyInfo(PropInfo? info, bool isNewGet)
    {
        // A null info leaves the earlier prop, picture and mark in place.
        if (info is not null)
        {
            playerPropertyInfo = info;
            toggleBg.Sprite = PropPictures.Of(info);
            usingImage.Active = IsInUse(info);
        }
    }

    public void OnChange()
    {
        if (playerPropertyInfo is not { } prop)
        {
            return;
        }

        ButtonClickAudio.Instance.Play();
        if (!IsInUse(prop))
        {
            E_ASSETS_ON_EQUIT.Post(prop.Id);
        }
    }

    private static bool IsInUse(PropInfo prop) => prop.Id == Wallet.AvatarUsing || prop.Id == Wallet.FrameUsing;
}
