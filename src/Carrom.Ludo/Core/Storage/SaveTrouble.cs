namespace Carrom.Ludo.Core;

/// <summary>Whether Ludo's saves fail, as on a full disk or a folder that takes no writes, so that the player hears of it once.</summary>
public static class SaveTrouble
{
    private static readonly PerGame<bool> IsTold = new();

    /// <summary>Notes how a save ended, on the main thread: the first failure posts <see cref="E_SAVES_FAILING"/>, and a success makes the next one tell again.</summary>
    public static void Note(bool failed)
    {
        if (failed && !IsTold.Value)
        {
            IsTold.Value = true;
            E_SAVES_FAILING.Post();
        }
        else if (!failed)
        {
            IsTold.Value = false;
        }
    }
}
