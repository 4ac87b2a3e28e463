namespace Carrom.Headless;

// The player's hands. Everything goes through the input queue, as the window's events do. Points are screen points, y up.
public sealed partial class HeadlessGame
{
    private const float ReachTimeoutSeconds = 5f;
    private const float DragSeconds = 0.25f;

    private Vector2 _pointer;

    private InputQueue Input => Loop.Shared<InputQueue>();

    /// <summary>The middle of a node on the screen.</summary>
    public static Vector2 PointOf(Node node) => Screen.FromWorld(node.ToWorld(node.Rect.Centre));

    /// <summary>Taps the node that a path such as "Dialog/ButtonClose" ends at, once it is there, at rest and uncovered.</summary>
    public void Tap(string path, int times = 1) => TapAt(Reach(path), times);

    /// <summary>Taps a node once it is at rest and uncovered.</summary>
    public void Tap(Node node, int times = 1) => TapAt(Reach(node.ToString(), () => [node]), times);

    /// <summary>Taps the label that shows exactly this text, once it is there, at rest and uncovered.</summary>
    public void TapText(string text, int times = 1) =>
        TapAt(Reach($"the text \"{text}\"", () => Sight.Labels().Where(label => label.Text == text).Select(label => label.Node)), times);

    /// <summary>Taps a point, whatever is there.</summary>
    public void TapAt(Vector2 point, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Press(point);
            Release();
        }
    }

    /// <summary>Waits until a finger could touch the node at a path, scrolling to it if need be, and returns the point to touch.</summary>
    public Vector2 Reach(string path) => Reach($"\"{path}\"", () => Sight.NodesAt(path));

    public void Press(string path) => Press(Reach(path));

    public void Press(Vector2 point)
    {
        Input.MovePointer(_pointer = point);
        Input.PressPointer(point);
        Frames();
    }

    /// <summary>Moves the pointer, pressed or not, in a straight line.</summary>
    public void MoveTo(Vector2 point, float seconds = DragSeconds)
    {
        var from = _pointer;
        int steps = Math.Max(1, FramesIn(seconds));
        for (int step = 1; step <= steps; step++)
        {
            Input.MovePointer(_pointer = Vector2.Lerp(from, point, (float)step / steps));
            Frames();
        }
    }

    public void Release()
    {
        Input.ReleasePointer(_pointer);
        Frames();
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = DragSeconds)
    {
        Press(from);
        MoveTo(to, seconds);
        Release();
    }

    /// <summary>Drags from the node at a path by an offset.</summary>
    public void Drag(string path, Vector2 by, float seconds = DragSeconds)
    {
        var from = Reach(path);
        Drag(from, from + by, seconds);
    }

    /// <summary>Turns the wheel over the node at a path; positive notches are up.</summary>
    public void Wheel(string path, float notches) => Wheel(Reach(path), new Vector2(0f, notches));

    /// <summary>Turns the wheel at a point; positive notches are up and right.</summary>
    public void Wheel(Vector2 point, Vector2 notches)
    {
        Input.MovePointer(_pointer = point);
        Input.TurnWheel(notches);
        Frames();
    }

    /// <summary>Types into the text field that is being edited.</summary>
    public void Type(string text)
    {
        WaitUntil(() => Input.WantsTextInput, ReachTimeoutSeconds, "a text field to type into");
        Input.TypeText(text);
        Frames();
    }

    public void PressKey(Key key)
    {
        Input.PressKey(key);
        Frames();
        Input.ReleaseKey(key);
        Frames();
    }

    public void Escape() => PressKey(Key.Escape);

    public void Shake() => PressKey(Key.S);

    private Vector2 Reach(string what, Func<IEnumerable<Node>> candidates)
    {
        var approach = new Approach(candidates);
        return RunUntil(approach.Advance, ReachTimeoutSeconds)
            ? approach.Point
            : throw Failure($"Cannot reach {what}: {approach.Obstacle}.");
    }
}
