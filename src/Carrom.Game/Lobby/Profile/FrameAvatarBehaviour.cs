/*
 * Fills a scroll list with one item for each avatar or frame in the user's assets. UpdateUI runs
 * at the start and again whenever the asset configuration arrives or changes, and it reuses the
 * items it already has.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>The profile's list of avatars or of frames.</summary>
public sealed class FrameAvatarBehaviour : Component
{
    private readonly List<FrameAvatarItemBehaviour> items = [];

    [Bind] private int type = PropTypes.Frame;
    [Bind] private Node scrollContent = null!;

    public void UpdateUI()
    {
        // Until the assets are there the list stays as it is, and a configuration event brings the
        // next attempt.
        if (AssetsMgr.GetInstance().GetUserAssetsByType(type) is not { } props)
        {
            return;
        }

        // Only the difference is destroyed or created: with 8 items and 5 props the last 3 go,
        // with 3 items 2 are added.
        while (items.Count > props.Count)
        {
            items[^1].Node.Destroy();
            items.RemoveAt(items.Count - 1);
        }

        string name = type == PropTypes.Avatar ? "AssetAvatarItem" : "AssetFrameItem";
        var template = AssetBundleMgr.Load<Template>(ABPathConst.AB_USERINFORMATION, name);
        while (items.Count < props.Count)
        {
            items.Add(template.Instantiate<FrameAvatarItemBehaviour>(scrollContent));
        }

        // Both lists are now equally long, so Zip leaves out no prop, and reused items get their
        // new content too.
        foreach (var (item, prop) in items.Zip(props))
        {
            item.SetPlayerPropertyInfo(prop, isNewGet: false);
        }
    }

    protected override void OnStart()
    {
        this.Listen(E_ASSETSMGR_EVENT_GET_CONFIG, UpdateUI);
        this.Listen(E_ASSETSMGR_EVENT_UPDATE_CONFIG, UpdateUI);
        UpdateUI();
    }

    protected override void Validate()
    {
        if (type is not (PropTypes.Avatar or PropTypes.Frame))
        {
            throw new ContentException($"{this} lists avatars or frames, not props of type {type}.");
        }
    }
}
