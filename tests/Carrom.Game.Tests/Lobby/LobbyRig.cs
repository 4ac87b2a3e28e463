using Carrom.Platform;

namespace Carrom.Game.Tests.Lobby;

/// <summary>Ways to see what the lobby has announced.</summary>
internal static class LobbyRig
{
    /// <summary>Notes each of these events, which carry nothing, from now on.</summary>
    public static List<ZariEventType> Record(params ZariEventType[] ids)
    {
        List<ZariEventType> heard = [];
        Array.ForEach(ids, id => Scene.Top.Listen(id, () => heard.Add(id)));
        return heard;
    }

    public static int TimesReported(string name)
    {
        var analytics = (LocalAnalytics)Services.Get<IAnalytics>();
        return analytics.NamesSentTo(analytics.Events).Count(sent => sent == name);
    }
}
