namespace Carrom.Game.Protocol;

/// <summary>What became of the fragments added to a prop.</summary>
public sealed class AddFragmentResult
{
    public int PropId;
    public int PropLevel;
    public int FragmentNum;
    public int Status;
    public int ConvertToPropId;
    public int ConvertPropNum;
    public int ConvertFragmentNum;
}
