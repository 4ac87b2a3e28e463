namespace Carrom.Game.Lobby;

/// <summary>Lines up small buttons to the right of its node, which takes up the room of those that are hidden.</summary>
public sealed class ShortcutRow : Component
{
    [Bind] private Node[] _buttons = [];

    /// <summary>The x, in the parent, at which the row ends.</summary>
    [Bind] private float _right = 0f;

    protected override void OnLateFrame()
    {
        float edge = _right;
        for (int i = _buttons.Length - 1; i >= 0; i--)
        {
            var button = _buttons[i];
            if (button.Active)
            {
                button.LocalPosition = button.LocalPosition with { X = edge - (button.Size.X / 2f) };
                edge -= button.Size.X;
            }
        }

        Node.OffsetMax = Node.OffsetMax with { X = edge };
    }
}
