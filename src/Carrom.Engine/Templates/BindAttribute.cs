namespace Carrom.Engine;

/// <summary>
/// Marks a field, property or signal that a template may set, by its name without case or leading underscore, and that a clone
/// copies. A template must set every non-nullable reference that is otherwise left null.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class BindAttribute : Attribute;
