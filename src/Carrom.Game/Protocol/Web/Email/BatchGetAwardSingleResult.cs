namespace Carrom.Game.Protocol;

/// <summary>The outcome of claiming one e-mail's awards.</summary>
public sealed class BatchGetAwardSingleResult
{
    public int EmailId;
    public HttpResult2 Result = new();
}
