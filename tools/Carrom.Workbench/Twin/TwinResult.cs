namespace Carrom.Workbench;

/// <summary>What one lockstep play found: the frames compared, those that differed and how, and the first of them.</summary>
internal sealed class TwinResult(string name)
{
    // What a difference is counted as faint up to: a few pixels of an edge, a few levels off.
    private const int FaintDelta = 32;
    private const int FaintPixels = 64;

    public string Name => name;

    public int Frames { get; set; }

    /// <summary>Frames whose surface was as the whole drawing but whose shown rows were not.</summary>
    public int OnlyShown { get; private set; }

    /// <summary>Frames whose surface differed only by a few pixels a few levels off.</summary>
    public int Faint { get; private set; }

    /// <summary>Frames whose surface differed more.</summary>
    public int Broad { get; private set; }

    public int Differing => OnlyShown + Faint + Broad;

    public List<string> Differences { get; } = [];

    public string? Problem { get; set; }

    public bool Holds => Differing == 0 && Problem is null;

    public void Count(PictureDifference? surface, PictureDifference? shown)
    {
        if (surface is null)
        {
            OnlyShown += shown is null ? 0 : 1;
        }
        else if (surface.MostDelta <= FaintDelta && surface.Pixels <= FaintPixels)
        {
            Faint++;
        }
        else
        {
            Broad++;
        }
    }

    public override string ToString()
    {
        string kinds = Differing == 0 ? "" : $" ({OnlyShown} only in the rows shown, {Faint} faint, {Broad} broad)";
        return $"{Name}: {Frames} frames compared, {Differing} differ{kinds}";
    }
}
