/*
 * Gives a catalogue entry its title, picture and price. Of numbers the entries within their type,
 * and the constructor builds the picture's name and the store product from that.
 */
using Carrom.Game.Protocol;
using Carrom.Platform;
using static Carrom.Game.Protocol.Trade.ProductCoin;

namespace Carrom.Game.Economy;

/// <summary>How the local store presents one entry of the catalogue.</summary>
internal sealed class StoreListing
{
    private readonly Trade.ProductCoin _entry;
    private readonly string _titleKey;

    private StoreListing(Trade.ProductCoin entry, int rankInKind)
    {
        _entry = entry;
        (_titleKey, Picture) = entry.type switch
        {
            ProductCoinEnum.Coins => ("Store_Coins", $"pack_coins{rankInKind}"),
            ProductCoinEnum.Gem => ("Store_Gems", $"pack_gems{rankInKind}"),
            _ => ("Store_FirstPay", "pack_starter"),
        };
        // Halves round to the even rupee: 48.5 becomes 48 and 49.5 becomes 50.
        decimal rupees = decimal.Round((decimal)entry.product_face_value);
        // Title reads both fields set above, so this must come after them.
        Product = new StoreProduct(entry.id, Title, "₹{0:N2}".With(rupees), rupees);
    }

    public StoreProduct Product { get; }

    public string Picture { get; }

    /// <summary>In the language of the moment.</summary>
    public string Title => I18nMgr.Text(_titleKey, IndianNumbers.Grouped(_entry.product_body.ToLong()));

    /// <summary>
    /// Ranks start at 1 in catalogue order: coins, gems, coins gives pack_coins1, pack_coins2,
    /// pack_gems1.
    /// </summary>
    public static IEnumerable<StoreListing> Of(IEnumerable<Trade.ProductCoin> catalogue) =>
        catalogue.GroupBy(entry => entry.type).SelectMany(kind => kind.Select((entry, index) => new StoreListing(entry, index + 1)));
}
