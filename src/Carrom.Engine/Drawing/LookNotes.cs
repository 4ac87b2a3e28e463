using System.Runtime.InteropServices;

namespace Carrom.Engine;

/// <summary>
/// What a frame's drawing depends on, noted value by value and object by object, so that the renderer can tell whether a
/// frame would draw what the frame before it drew. Each is compared exactly with the last frame's, never through a digest.
/// </summary>
internal sealed class LookNotes
{
    private List<object?> _objects = [];
    private List<ulong> _values = [];
    private List<object?> _lastObjects = [];
    private List<ulong> _lastValues = [];
    private bool _wasLastUnknown = true;

    /// <summary>Set once something noted cannot tell its look, which makes the frame count as changed.</summary>
    public bool IsUnknown { get; private set; }

    /// <summary>Starts a frame's notes, keeping the last frame's to compare with.</summary>
    public void Begin()
    {
        (_objects, _lastObjects) = (_lastObjects, _objects);
        (_values, _lastValues) = (_lastValues, _values);
        _objects.Clear();
        _values.Clear();
        (_wasLastUnknown, IsUnknown) = (IsUnknown, false);
    }

    /// <summary>Whether this frame's notes are all known and the same as the last frame's.</summary>
    public bool MatchLast()
    {
        if (IsUnknown || _wasLastUnknown || _objects.Count != _lastObjects.Count
            || !CollectionsMarshal.AsSpan(_values).SequenceEqual(CollectionsMarshal.AsSpan(_lastValues)))
        {
            return false;
        }

        for (int i = 0; i < _objects.Count; i++)
        {
            if (!ReferenceEquals(_objects[i], _lastObjects[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Makes the next frame count as changed, whatever it notes.</summary>
    public void Forget() => IsUnknown = true;

    public void Unknown() => IsUnknown = true;

    public void Add(object? value) => _objects.Add(value);

    public void Add(ulong value) => _values.Add(value);

    public void Add(int value) => _values.Add((uint)value);

    public void Add(bool value) => _values.Add(value ? 1ul : 0ul);

    // Bits, not values: a change from 0 to -0 counts too, which is the safe side.
    public void Add(float value) => _values.Add(BitConverter.SingleToUInt32Bits(value));

    public void Add(Vector2 value) => _values.Add(((ulong)BitConverter.SingleToUInt32Bits(value.X) << 32) | BitConverter.SingleToUInt32Bits(value.Y));

    public void Add(Color value)
    {
        Add(new Vector2(value.R, value.G));
        Add(new Vector2(value.B, value.A));
    }

    public void Add(Rect value)
    {
        Add(value.Min);
        Add(value.Size);
    }

    public void Add(Matrix3x2 value)
    {
        Add(new Vector2(value.M11, value.M12));
        Add(new Vector2(value.M21, value.M22));
        Add(new Vector2(value.M31, value.M32));
    }
}
