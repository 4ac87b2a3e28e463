/*
 * Writes the current value beside each bar; the base class's SetLevel for a whole record reaches
 * this override once per attribute.
 */
namespace Carrom.Game.Lobby;

/// <summary>A striker's attribute bars with their numbers.</summary>
public sealed class StrikerLevelBigBehaviour : StrikerLevelBehaviour
{
    public override void SetLevel(string targetName, int current, int final_)
    {
        base.SetLevel(targetName, current, final_);
        Row(targetName).Find<Label>("TextCount").Text = "{0}".With(current);
    }
}
