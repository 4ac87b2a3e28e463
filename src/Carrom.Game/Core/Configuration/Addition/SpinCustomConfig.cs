namespace Carrom.Game.Core;

/// <summary>Tuning of the settlement spin.</summary>
public sealed class SpinCustomConfig
{
    public int settlementspin_allow_no_ad_loaded_win_bout = 3;
}
