namespace Carrom.Game.Match;

/// <summary>The two rows of dots of a pull: one back to the pointer, and one on from the arrow's tip.</summary>
public sealed class StrikerIndicator : Component
{
    private const float CONST_STEP_INIT = 0.25f;
    private const float forwardStep = 0.23f;

    [Bind] private Node forwards = null!;
    [Bind] private Node backwards = null!;

    /// <summary>Spreads dots from the striker (p0) to the pointer (p1).</summary>
    public void ShowBackwardIndicator(Vector2 p0, Vector2 p1)
    {
        Node.Active = true;
        int gaps = (int)(Vector2.Distance(p0, p1) / CONST_STEP_INIT);
        for (int i = 0; i < backwards.Children.Count; i++)
        {
            var dot = backwards.Children[i];
            dot.Active = i <= gaps;
            dot.Position = Vector2.Lerp(p0, p1, (float)i / Math.Max(gaps, 1));
        }
    }

    public void ShowForwardIndicator(Vector2 p0, Vector2 p1, float radius)
    {
        forwards.Active = radius >= StrikerPuck.Const_Cancel;
        var shot = p0 - p1;
        for (int i = 0; i < forwards.Children.Count; i++)
        {
            forwards.Children[i].Position = p0 + shot + (forwardStep * (i + 1) * shot.Normalized());
        }
    }

    public void HideIndicator() => Node.Active = false;

    public void HideForwardIndicator() => forwards.Active = false;
}
