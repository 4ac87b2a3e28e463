namespace Carrom.Headless;

/// <summary>What a player could see and touch in the current game.</summary>
internal static class Sight
{
    private const float FaintestVisibleAlpha = 0.01f;

    /// <summary>The labels that are drawn with some text, back to front, in view or not.</summary>
    public static IEnumerable<Label> Labels() => Drawn()
        .Where(item => item.Graphic.Alpha * item.GroupAlpha >= FaintestVisibleAlpha)
        .Select(item => item.Graphic)
        .OfType<Label>()
        .Where(label => label.Text.Length > 0);

    public static IEnumerable<Node> NodesAt(string path) =>
        Scene.Top.SelfAndDescendants().Select(node => node.TryFind(path)).OfType<Node>().Distinct();

    public static bool IsInView(Node node) => HasExtent(node) && IsOnScreen(node) && MaskHiding(node) is null;

    /// <summary>The innermost mask that cuts the middle of a node off.</summary>
    public static Node? MaskHiding(Node node)
    {
        var middle = node.ToWorld(node.Rect.Centre);
        return Lineage(node)
            .FirstOrDefault(above => above.TryGet<Mask>() is { IsLive: true } mask && !mask.Contains(above.ToLocal(middle)));
    }

    /// <summary>Why no touch would get to a node; null if one would.</summary>
    public static string? ObstacleTo(Node node) => node switch
    {
        { IsDestroyed: true } => $"{node} is destroyed",
        { IsActiveInScene: false } => $"{Lineage(node).FirstOrDefault(above => !above.Active) ?? node} is inactive",
        _ when !HasExtent(node) => $"{node} is scaled to nothing",
        _ when MaskHiding(node) is { } mask => $"{node} is cut off by {mask}",
        _ when !IsOnScreen(node) => $"{node} is off the screen, at {HeadlessGame.PointOf(node)}",
        _ when !Group.AllowsInteraction(node) => $"{node} is in a group that takes no input",
        _ when GameLoop.Current.IsHeld && !node.IsUnder(Scene.Overlay) => $"{node} waits for an overlay to close",
        _ when TouchPoint(node) is null => HitTest.At(HeadlessGame.PointOf(node)) is { } hit
            ? $"{node} is covered by {hit}"
            : $"{node} lets the pointer through",
        _ => null,
    };

    /// <summary>The middle of a node or, of a control that is partly covered, some other point that works it.</summary>
    public static Vector2? TouchPoint(Node node) =>
        HeadlessGame.PointOf(node) is var middle && GetsTouchAt(node, middle) ? middle : HitTest.PointOn(node);

    private static DrawItem[] Drawn() => DrawList.Current.Collect().ToArray();

    private static bool HasExtent(Node node) => float.IsNormal(node.LocalToWorld.GetDeterminant());

    private static bool IsOnScreen(Node node) => new Rect(Vector2.Zero, Screen.Size).Contains(HeadlessGame.PointOf(node));

    private static bool GetsTouchAt(Node node, Vector2 point)
    {
        var hit = HitTest.At(point);
        if (node.TryGet<IPointerHandler>() is not null)
        {
            return hit?.IsUnder(node) == true;
        }

        // A mere picture or text stands for what lies behind it, as "Tap to continue" does for the sheet that takes the tap.
        return hit is null || hit.IsUnder(node) || node.IsUnder(hit) || !IsDrawnOver(hit, node);
    }

    private static bool IsDrawnOver(Node cover, Node node)
    {
        var drawn = Drawn();
        return Array.FindLastIndex(drawn, item => item.Graphic.Node == cover)
            > Array.FindLastIndex(drawn, item => item.Graphic.Node.IsUnder(node));
    }

    private static IEnumerable<Node> Lineage(Node node)
    {
        for (var above = node; above is not null; above = above.Parent)
        {
            yield return above;
        }
    }
}
