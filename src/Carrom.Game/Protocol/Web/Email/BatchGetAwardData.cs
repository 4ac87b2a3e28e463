namespace Carrom.Game.Protocol;

/// <summary>The outcome of claiming the awards of several e-mails.</summary>
public sealed class BatchGetAwardData
{
    public List<BatchGetAwardSingleResult> ResultList = [];
}
