namespace Carrom.Game.Economy;

/// <summary>The names of the packs' title sprites.</summary>
public static class RechargePackSpriteConst
{
    public const string KICKOFFPACK_TITLE = "carrom_pack_kickoff_tilel";
    public const string SPEEDUPPACK_TITLE = "carrom_pack_speedup_title";
}
