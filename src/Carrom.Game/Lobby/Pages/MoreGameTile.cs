using Carrom.Platform;

namespace Carrom.Game.Lobby;

/// <summary>An advertised game, which opens its page in the store.</summary>
public sealed class MoreGameTile : Component
{
    private const string Referrer = "utm_source%3Dzentrik%26utm_medium%3Dmoregame";
    private const float TipSeconds = 2f;

    /// <summary>The game's short name, in the analytics and in the settings.</summary>
    [Bind] private string _app = "";

    private void OnTileClick()
    {
        ButtonClickAudio.Instance.Play();
        LogEventHelper.LogEvent($"MoreGame_{_app}");
        string storeId = Uri.EscapeDataString(Settings.Text($"moreGames.{_app}"));
        if (!Services.Get<ISystemOpener>().OpenLink($"{Settings.Text("links.storeDetails")}?id={storeId}&referrer={Referrer}"))
        {
            E_NOTIFY_TIP_KEY.Post("MoreGames_NotInStore", TipSeconds);
        }
    }
}
