namespace Carrom.Game.Core;

/// <summary>A base for small views that others place and show through their node.</summary>
public class BxBehaviour : Component
{
    public Node ThisTransform => Node;
}
