namespace Carrom.Workbench;

/// <summary>What one lockstep play found: the frames compared, those that differed and how, and the first of them.</summary>
internal sealed class TwinResult(string name)
{
    // What a difference is counted as faint up to: a few pixels of an edge, a few levels off.
    private const int FaintDelta = 32;
    private const int FaintPixels = 64;

    public string Name => name;

    public int Frames { get; set; }

    public int Differing { get; private set; }

    /// <summary>Frames that showed wrong pixels where their surface was right: rows that changed and were not shown again.</summary>
    public int NotShown { get; private set; }

    /// <summary>Frames whose surface differed from the whole drawing only by a few pixels a few levels off.</summary>
    public int Faint { get; private set; }

    /// <summary>Frames whose surface differed more.</summary>
    public int Broad { get; private set; }

    public List<string> Differences { get; } = [];

    public string? Problem { get; set; }

    public bool Holds => Differing == 0 && Problem is null;

    /// <summary>Counts a differing frame, and answers how many frames so far differed in the first way that it does.</summary>
    /// <param name="notShown">What the window showed wrong where its surface held the right bytes.</param>
    public int Count(PictureDifference? surface, PictureDifference? notShown)
    {
        Differing++;
        NotShown += notShown is null ? 0 : 1;
        if (surface is { MostDelta: <= FaintDelta, Pixels: <= FaintPixels })
        {
            Faint++;
        }
        else if (surface is not null)
        {
            Broad++;
        }

        return notShown is not null ? NotShown : surface is { MostDelta: <= FaintDelta, Pixels: <= FaintPixels } ? Faint : Broad;
    }

    public override string ToString()
    {
        string kinds = Differing == 0 ? "" : $" ({NotShown} with rows not shown again; surface {Faint} faint, {Broad} broad)";
        return $"{Name}: {Frames} frames compared, {Differing} differ{kinds}";
    }
}
