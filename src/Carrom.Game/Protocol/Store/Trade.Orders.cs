namespace Carrom.Game.Protocol;

public static partial class Trade
{
    /// <summary>The payment proxy's reply to a new order.</summary>
    public sealed class CreateTradeResp
    {
        public int return_code;
        public string return_msg = "";
        public OrderData data = new();
    }

    /// <summary>The payment proxy's reply to a paid order.</summary>
    public sealed class ReturnTradeResp
    {
        public int return_code;
        public string return_msg = "";
        public OrderData data = new();
    }

    /// <summary>An order at the payment proxy.</summary>
    public sealed class OrderData
    {
        public int result_code;
        public string result_msg = "";
        public string order_no = "";
        public OrderExtInfo ext_info = new();
    }

    /// <summary>The store product that an order is for.</summary>
    public sealed class OrderExtInfo
    {
        public string res_client_store_product_id = "";
    }
}
