namespace Carrom.Game.Core;

/// <summary>The body of a start-up report.</summary>
public sealed class StartupLogReq
{
    public List<string> Content = [];
    public string Sign = "";
    public int MainGameId;
}
