namespace Carrom.Ludo.Views;

/// <summary>The magic dice that are left in this game.</summary>
internal static class MagicDice
{
    public static int Left
    {
        get => SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.MagicDiceLeft, LudoPrefKey.MagicDicePerGame);
        set => SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.MagicDiceLeft, value);
    }
}
