namespace Carrom.Engine;

/// <summary>A value for a static field that belongs to the running game and ends with it.</summary>
public sealed class PerGame<T>(Func<T>? initial = null)
{
    public T Value
    {
        get
        {
            var values = GameLoop.Current.PerGameValues;
            if (!values.TryGetValue(this, out object? value))
            {
                values[this] = value = initial is null ? default : initial();
            }

            return (T)value!;
        }
        set => GameLoop.Current.PerGameValues[this] = value;
    }
}
