namespace Carrom.Game.Physics;

/// <summary>What a body stands for: a scene object, or a disc on a table without a scene.</summary>
public interface IBodyOwner
{
    string Name { get; }

    /// <summary>An inactive owner's body touches nothing.</summary>
    bool IsActive { get; }

    void OnMoved(FixVector2 position) { }

    void OnRotated(Mat22 rotation) { }

    /// <summary>Called at the end of a step; the owner may take its own body out of the world.</summary>
    void OnContact(ContactPhase phase, Body other);
}
