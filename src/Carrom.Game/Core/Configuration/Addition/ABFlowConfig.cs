namespace Carrom.Game.Core;

/// <summary>The plans of the A/B flows.</summary>
public sealed class ABFlowConfig
{
    public List<ABConfig>? newuserflow;
}
