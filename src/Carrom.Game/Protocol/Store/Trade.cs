/*
 * Builds the shop's fixed catalogue in memory. InitialCoinProducts lists the packs through Coins,
 * Gems and Product, and Product puts the app.id setting before a suffix to form the store id that
 * keys the dictionary. Nothing is cached: a call makes fresh records, with ids that follow the
 * setting as it reads at that moment.
 */
using System.Globalization;

namespace Carrom.Game.Protocol;

/// <summary>The products sold through the store, priced in rupees.</summary>
public static partial class Trade
{
    /// <summary>
    /// Shared by FirstPayProductId and the catalogue entry, so that the property's value is also
    /// the key of that pack in the dictionary.
    /// </summary>
    private const string FirstPaySuffix = ".pack.2303300110";

    public static string FirstPayProductId => Settings.Text("app.id") + FirstPaySuffix;

    /// <summary>New records of all products, by store id and in shop order.</summary>
    public static Dictionary<string, ProductCoin> InitialCoinProducts()
    {
        ProductCoin[] products =
        [
            Coins(".coin.2207130149", amount: 1_000_000, price: 49, exchangeId: 438),
            Coins(".coin.22071302149", amount: 3_100_000, price: 149, exchangeId: 439),
            Coins(".coin.22071303250", amount: 5_300_000, price: 250, exchangeId: 440),
            Coins(".coin.22071304499", amount: 11_000_000, price: 499, exchangeId: 441),
            Coins(".coin.220713051000", amount: 24_000_000, price: 1000, exchangeId: 442),
            Gems(".gem.2207130610", amount: 20, price: 10.01f, exchangeId: 468),
            Gems(".gem.2207130749", amount: 100, price: 49.01f, exchangeId: 469),
            Gems(".gem.22071308149", amount: 310, price: 149.01f, exchangeId: 470),
            Product(FirstPaySuffix, ProductCoin.ProductCoinEnum.FirstPay, amount: null, price: 10, exchangeId: 0),
        ];
        // ToDictionary throws an ArgumentException on a repeated id, so a new pack needs a suffix
        // of its own.
        return products.ToDictionary(product => product.id);
    }

    private static ProductCoin Coins(string idSuffix, long amount, float price, int exchangeId) =>
        Product(idSuffix, ProductCoin.ProductCoinEnum.Coins, amount, price, exchangeId);

    /// <summary>
    /// The with expression copies the record and sets number: the gem pack of 20 has product_body
    /// "20" and number 20, while the coin pack of 1,000,000 has product_body "1000000" and number
    /// 0.
    /// </summary>
    private static ProductCoin Gems(string idSuffix, long amount, float price, int exchangeId) =>
        Product(idSuffix, ProductCoin.ProductCoinEnum.Gem, amount, price, exchangeId) with { number = amount };

    private static ProductCoin Product(string idSuffix, ProductCoin.ProductCoinEnum type, long? amount, float price, int exchangeId)
    {
        // A null amount, as in the first-purchase pack, gives empty texts rather than "0".
        var amountText = amount?.ToString(CultureInfo.InvariantCulture) ?? "";
        return new ProductCoin
        {
            id = Settings.Text("app.id") + idSuffix,
            product_subject = amountText,
            product_body = amountText,
            product_face_value = price,
            order_currency = "INR",
            exchange_id = exchangeId,
            type = type,
        };
    }

    /// <summary>One product of the store.</summary>
    public sealed record ProductCoin
    {
        public string id = "";
        public string product_subject = "";

        /// <summary>The amount in decimal; empty for the first-purchase pack.</summary>
        public string product_body = "";

        public float product_face_value;
        public string order_currency = "";
        public int exchange_id;
        public ProductCoinEnum type;
        public int seasonId;

        /// <summary>The amount of a gem pack; coin packs carry theirs only as text.</summary>
        public long number;

        public enum ProductCoinEnum
        {
            Coins = 1,
            Pack = 2,
            Pass = 3,
            Gem = 4,
            FirstPay = 5,
        }
    }
}
