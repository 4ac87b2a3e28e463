namespace Carrom.Engine;

/// <summary>Gives each key either to the text field being edited or to the game, from its press to its release.</summary>
internal sealed class KeyDispatcher
{
    private readonly HashSet<Key> _typed = [];

    public HashSet<Key> Down { get; } = [];

    public HashSet<Key> WentDown { get; } = [];

    public HashSet<Key> WentUp { get; } = [];

    public void BeginFrame()
    {
        WentDown.Clear();
        WentUp.Clear();
    }

    public void Press(Key key, ITextReceiver? receiver)
    {
        if (receiver is not null)
        {
            _typed.Add(key);
            Down.Remove(key);
            receiver.PressKey(key);
        }
        else if (!_typed.Contains(key) && Down.Add(key))
        {
            WentDown.Add(key);
        }
    }

    public void Release(Key key)
    {
        _typed.Remove(key);
        if (Down.Remove(key))
        {
            WentUp.Add(key);
        }
    }
}
