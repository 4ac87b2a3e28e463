namespace Carrom.Engine;

/// <summary>Takes the keyboard away from the game while it is being edited.</summary>
internal interface ITextReceiver
{
    Node Node { get; }

    void Insert(string text);

    /// <summary>Shows what an input method is still putting together; empty when it has finished.</summary>
    void Compose(string text);

    void PressKey(Key key);
}
