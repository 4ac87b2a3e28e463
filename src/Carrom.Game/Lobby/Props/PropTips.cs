/*
 * Gathers the wording and the duration of the tips about props. The two Show methods serve as
 * event handlers and post a text key, while SeasonOnly returns finished text.
 */
using static Carrom.Game.Core.NotifyPopRechargePackFailedEventArgs;

namespace Carrom.Game.Lobby;

/// <summary>Tells the player why a prop could not be had.</summary>
public static class PropTips
{
    public const float Seconds = 5f;

    public static string SeasonOnly(int season) => "Exclusive in Peakshot Season {0}".With(season);

    public static void ShowNetworkError()
    {
        // Hides the waiting notice, since the answer it stood for has failed.
        E_NOTIFY_WAITING_HIDDEN.Post();
        E_NOTIFY_TIP_KEY.Post("Tip_Network_Error", Seconds);
    }

    public static void ShowPackFailure(NotifyPopRechargePackFailedEventArgs failure)
    {
        // A reason outside these three gives null, and the player sees no tip.
        string? key = failure.Reason switch
        {
            ReasonEnum.NotReady => "Tip_Pack_Not_Ready",
            ReasonEnum.PackRecharged => "Tip_Pack_Already_Recharged",
            ReasonEnum.BuyKickoffPackFirst => "Tip_Unlock_Buying_Speedup",
            _ => null,
        };
        if (key is not null)
        {
            E_NOTIFY_TIP_KEY.Post(key, Seconds);
        }
    }
}
