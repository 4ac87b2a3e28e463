namespace Carrom.Game.Protocol;

/// <summary>The reply envelope of the backup, message-board and data-centre services; a reply without a code is a success.</summary>
public class HttpResult
{
    public const int SUCCESS_CODE = 0;
    public const int HTTPRESULT_SYSTEM_ERROR_CODE = 10000;

    public int Code;
    public string Message = "";

    public bool IsSuccessful() => Code == SUCCESS_CODE;
}

/// <summary>An <see cref="HttpResult"/> with a payload, which is null when the reply has none.</summary>
public sealed class HttpResult<T> : HttpResult
{
    public T? Data;
}
