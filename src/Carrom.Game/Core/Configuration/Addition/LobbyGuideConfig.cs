/*
 * Carries data only: a fresh instance starts from the values below, and by their names the first
 * two level limits bound from opposite sides, both at 3.
 */
namespace Carrom.Game.Core;

/// <summary>When the lobby's guides appear, and the new player's gift.</summary>
public sealed class LobbyGuideConfig
{
    public int guide_play_less_equal_mission_level = 3;
    public int guide_free_coins_greater_equal_mission_level = 3;
    public int guide_peak_shot_greater_equal_mission_level = 4;
    public int guide_table_greater_equal_bout_num = 4;
    public int guide_carrom_or_freestyle_first_bout_num = 8;
    public int guide_carrom_or_freestyle_secondary_bout_num = 18;
    public long new_user_gift_coins = 100_000;
    public long new_user_gift_gems = 10;
}
