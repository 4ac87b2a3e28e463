namespace Carrom.Game.Economy;

/// <summary>The order in which props are shown: owned ones, then the one on trial, then by the catalogue's order.</summary>
public sealed class MyComparer : IComparer<PropInfo>
{
    private static AssetsMgr Catalogue => AssetsMgr.GetInstance();

    public int Compare(PropInfo? x, PropInfo? y) =>
        x is not null && y is not null && Catalogue.AssetShouldShowedInMgr(x.Id) && Catalogue.AssetShouldShowedInMgr(y.Id)
            ? Rank(x).CompareTo(Rank(y))
            : 0;

    private static (bool IsLocked, bool IsNotOnTrial, int Order) Rank(PropInfo prop) =>
        (UserPropAssetMgr.GetInstance().Get(prop.Id) is null, Catalogue.GetAvailableTrialAsset(prop.Type) != prop.Id, prop.OrderId);
}
