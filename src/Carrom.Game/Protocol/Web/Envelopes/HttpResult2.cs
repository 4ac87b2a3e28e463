namespace Carrom.Game.Protocol;

/// <summary>The reply envelope of the account, file and e-mail services; a reply without a code is a success.</summary>
public class HttpResult2
{
    public const int SUCCESS_CODE = 0;
    public const int HTTPRESULT_SYSTEM_ERROR_CODE = 10000;

    public int StatusCode;
    public string Message = "";

    public bool IsSuccessful() => StatusCode == SUCCESS_CODE;
}

/// <summary>An <see cref="HttpResult2"/> with a payload, which is null when the reply has none.</summary>
public sealed class HttpResult2<T> : HttpResult2
{
    public T? Data;
}
