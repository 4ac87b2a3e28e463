/*
 * Lets widget tests act as a player on an engine without a game. Pointer, key and text helpers
 * queue their input and then run a frame through Step, so a test can check the result right after
 * the call. Dispose ends the engine underneath.
 */
namespace Carrom.Engine.Tests;

/// <summary>A bare game with a canvas and a hand. Points are canvas points, from the screen's centre.</summary>
public sealed class WidgetRig : IDisposable
{
    private readonly EngineRig _engine = new();

    public WidgetRig() => Canvas = new Node("Canvas").Add<Canvas>().Node;

    public Node Canvas { get; }

    public GameLoop Loop => _engine.Loop;

    public InputQueue Input => Loop.Shared<InputQueue>();

    /// <summary>
    /// Turns a point measured from the centre into a screen point: (0, 0) becomes half the screen
    /// size.
    /// </summary>
    public static Vector2 At(float x, float y) => new Vector2(x, y) + (Screen.Size / 2f);

    public Node Box(float width, float height, Node? parent = null, string name = "Box") =>
        new(name, parent ?? Canvas) { Size = new Vector2(width, height) };

    public void Frames(int count = 1) => _engine.Frames(count);

    public void Press(float x = 0f, float y = 0f) => Step(() => Input.PressPointer(At(x, y)));

    public void Move(float x, float y) => Step(() => Input.MovePointer(At(x, y)));

    public void Release(float x = 0f, float y = 0f) => Step(() => Input.ReleasePointer(At(x, y)));

    /// <summary>A press and a release within one frame.</summary>
    public void Tap(float x = 0f, float y = 0f)
    {
        Input.PressPointer(At(x, y));
        Release(x, y);
    }

    public void Hit(Key key)
    {
        // Queued without a frame of its own, so the press and the release are handled in the same
        // one.
        Input.PressKey(key);
        Step(() => Input.ReleaseKey(key));
    }

    public void Type(string text) => Step(() => Input.TypeText(text));

    public void Dispose() => _engine.Dispose();

    private void Step(Action push)
    {
        push();
        Frames();
    }
}
