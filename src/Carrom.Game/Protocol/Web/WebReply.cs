using System.Text;

namespace Carrom.Game.Protocol;

/// <summary>The answer to a <see cref="WebCall"/> that succeeded.</summary>
public sealed record WebReply(int StatusCode, byte[] Bytes)
{
    public string Text => Encoding.UTF8.GetString(Bytes);
}
