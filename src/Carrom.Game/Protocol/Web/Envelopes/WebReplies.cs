using System.Text.Json;

namespace Carrom.Game.Protocol;

/// <summary>Reads the envelopes of the web services.</summary>
public static class WebReplies
{
    /// <summary>The code that callers report when no envelope arrived.</summary>
    public const int NoReplyCode = -1;

    /// <summary>The reply as an envelope, or null when it is none, like the sign-in page of a public network.</summary>
    public static T? ReadEnvelope<T>(this WebReply reply)
        where T : class
    {
        try
        {
            return reply.Text.FromJson<T>();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
