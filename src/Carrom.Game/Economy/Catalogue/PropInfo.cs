namespace Carrom.Game.Economy;

/// <summary>One entry of the prop catalogue.</summary>
public sealed class PropInfo
{
    public int item_id;
    public int item_type;
    public int order_id;
    public int unlock_mode;
    public string unlock_param = "";
    public string pic_id = "";
    public string pic2_id = "";
    public int quality;
    public string item_name = "";
    public string item_dec = "";

    public int Id => item_id;

    /// <summary>One of <see cref="PropTypes"/>.</summary>
    public int Type => item_type;

    public int OrderId => order_id;
    public int UnlockMode => unlock_mode;
    public string UnlockParam => unlock_param;
    public string Image => pic_id;
    public string Image2 => pic2_id;

    /// <summary>1 to 3; it sets the unlock price and how slowly a striker levels up.</summary>
    public int Quality => quality;

    public string Name => item_name;
    public string Desc => item_dec;
}
