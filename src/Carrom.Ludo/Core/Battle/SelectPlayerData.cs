namespace Carrom.Ludo.Core;

/// <summary>One of a game's four seats, as a setup panel filled it.</summary>
[Serializable]
public sealed class SelectPlayerData
{
    /// <summary>The seat's index, 0 to 3.</summary>
    public int Id;

    /// <summary>A key of <see cref="Define.COLOR_MAP"/>.</summary>
    public string Color = "";

    /// <summary>One of <see cref="Define.POSITION_ID"/>; empty for a seat that takes no part.</summary>
    public string PositionId = "";

    /// <summary>1 when the computer plays the seat.</summary>
    public int AI;

    public string PlayerName = "";

    /// <summary>The profile that the setup panel drew; the battle assigns its own.</summary>
    public int AIIndex;

    public int MachineLevel;

    public string PlayerId => Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public bool IsJoined => !string.IsNullOrEmpty(PositionId);

    public bool IsComputer => AI == 1;
}
