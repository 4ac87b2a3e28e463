namespace Carrom.Game.Core;

/// <summary>Fragments of a prop that the player already owns were turned into something else.</summary>
public sealed class FragmentAddRepeatedEventArgs
{
    public int FragmentNum { get; set; }

    public int ConvertToPropId { get; set; }

    public long PropNum { get; set; }
}
