using System.Reflection;

namespace Carrom.Engine;

/// <summary>What the two kinds of signal share: the one handler that a template may give them.</summary>
public abstract class SignalBase
{
    private protected SignalBase() { }

    internal (Component Target, MethodInfo Method)? TemplateHandler { get; set; }

    internal virtual Type? ValueType => null;

    private protected void CallTemplateHandler(object? value)
    {
        if (TemplateHandler is var (target, method) && !target.IsDestroyed)
        {
            object?[] arguments = method.GetParameters().Length == 0 ? [] : [value];
            (method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null) as Task)?.Forget();
        }
    }
}

/// <summary>A widget's event. The template's handler runs first, then the listeners in the order they were added.</summary>
public sealed class Signal : SignalBase
{
    private Action? _listeners;

    public void Add(Action listener) => _listeners += listener;

    public void Remove(Action listener) => _listeners -= listener;

    /// <summary>Removes the listeners; the template's handler stays.</summary>
    public void Clear() => _listeners = null;

    public void Raise()
    {
        CallTemplateHandler(null);
        _listeners?.Invoke();
    }
}

/// <summary>A <see cref="Signal"/> that carries a value.</summary>
public sealed class Signal<T> : SignalBase
{
    private Action<T>? _listeners;

    internal override Type ValueType => typeof(T);

    public void Add(Action<T> listener) => _listeners += listener;

    public void Remove(Action<T> listener) => _listeners -= listener;

    /// <inheritdoc cref="Signal.Clear"/>
    public void Clear() => _listeners = null;

    public void Raise(T value)
    {
        CallTemplateHandler(value);
        _listeners?.Invoke(value);
    }
}
