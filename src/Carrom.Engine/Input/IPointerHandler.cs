namespace Carrom.Engine;

/// <summary>Hears the pointer. An event goes to the nearest node, from the hit one up, with a live handler of its kind.</summary>
public interface IPointerHandler
{
    /// <summary>Whether a click or a drag would do something now, which the hand cursor shows.</summary>
    bool IsPressable => true;
}
