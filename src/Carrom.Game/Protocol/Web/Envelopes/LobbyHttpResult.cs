using System.Net;

namespace Carrom.Game.Protocol;

/// <summary>A result together with the HTTP status of the call that fetched it.</summary>
public sealed class LobbyHttpResult<T>
{
    public int HttpRespCode;
    public T? Result;

    public static LobbyHttpResult<T> Succeed(T result) => new() { HttpRespCode = (int)HttpStatusCode.OK, Result = result };

    public static LobbyHttpResult<T> Failed(int code) => new() { HttpRespCode = code };

    public bool IsSuccessful() => HttpRespCode == (int)HttpStatusCode.OK;
}
