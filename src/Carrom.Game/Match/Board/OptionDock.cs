namespace Carrom.Game.Match;

/// <summary>Carries the controls at the foot of a board, which make way for the ad banner.</summary>
public sealed class OptionDock : Component
{
    private float _optionY;

    /// <summary>Lifts the controls this far above their resting place, in design units.</summary>
    public void Raise(float height) => Node.LocalPosition = Node.LocalPosition.WithY(_optionY + height);

    protected override void OnCreate() => _optionY = Node.LocalPosition.Y;
}
