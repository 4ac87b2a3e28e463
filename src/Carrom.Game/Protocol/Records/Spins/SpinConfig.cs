namespace Carrom.Game.Protocol;

/// <summary>One slot of one wheel, with the prizes that it can show.</summary>
public sealed class SpinConfig
{
    public int spin_id;
    public string spin_name = "";
    public int spin_type;
    public int spin_item_num;

    /// <summary>The slot's number, from 1 without gaps.</summary>
    public int spin_item_orderid;

    /// <summary>Candidate prizes between bars: "1:id", or "3:id,id" to draw one.</summary>
    public string item_id = "";

    /// <summary>Their amounts: "1:n", "2:n,n" to draw one, or "3:low-high" with both ends included.</summary>
    public string item_num = "";

    /// <summary>Their whole-number weights.</summary>
    public string weights = "";

    public int spin_big_type => spin_type / 100;
}
