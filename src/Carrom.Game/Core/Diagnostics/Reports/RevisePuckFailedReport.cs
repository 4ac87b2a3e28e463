namespace Carrom.Game.Core;

/// <summary>The report of a match in which the pieces' positions could not be corrected.</summary>
public sealed class RevisePuckFailedReport
{
    public int userid;
    public int opponentid;
    public int roomid;
    public int tableno;
    public int sync_index;
    public bool withRobot;
    public string playMode = "";
    public string enddump = "";
    public string resultdump = "";
    public string gameVersion = "";
}
