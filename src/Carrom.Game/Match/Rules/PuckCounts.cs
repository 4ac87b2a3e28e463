namespace Carrom.Game.Match;

/// <summary>A number of pieces for each of the two colours and the queen.</summary>
public sealed class PuckCounts(int color1 = 0, int color2 = 0, int red = 0)
{
    private readonly int[] _counts = [color1, color2, red];

    /// <summary>The pieces of both colours, without the queen.</summary>
    public int Coloured => this[EnumPuckColour.Color1] + this[EnumPuckColour.Color2];

    public bool HasQueen => this[EnumPuckColour.Red] > 0;

    public int this[EnumPuckColour colour]
    {
        get => _counts[(int)colour];
        set => _counts[(int)colour] = value;
    }

    public void Add(PuckCounts more)
    {
        for (var i = 0; i < _counts.Length; i++)
            _counts[i] += more._counts[i];
    }

    public void Clear() => Array.Clear(_counts);

    public override string ToString() => string.Join(',', _counts);
}
