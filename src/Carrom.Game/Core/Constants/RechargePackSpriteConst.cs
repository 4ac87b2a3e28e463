namespace Carrom.Game.Core;

/// <summary>The title sprites of the recharge packs.</summary>
public static class RechargePackSpriteConst
{
    public const string KICKOFFPACK_TITLE = "carrom_pack_kickoff_tilel";
    public const string SPEEDUPPACK_TITLE = "carrom_pack_speedup_title";
}
