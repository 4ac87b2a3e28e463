namespace Carrom.Game.Physics;

/// <summary>The other party of a contact.</summary>
public readonly record struct TFCollision(TFCollider collider)
{
    public Node gameObject => collider.Node;
    public TFRigidbody rigidbody => collider.body;
    public TFTransform transform => collider.tdTransform;
}
