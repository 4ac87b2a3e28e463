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

    public static IEnumerable<Node> Controls() => Drawn().Select(item => item.Graphic).Where(graphic => graphic.BlocksInput).Select(graphic => graphic.Node);

    public static IEnumerable<Node> NodesAt(string path) =>
        Scene.Top.SelfAndDescendants().Select(node => node.TryFind(path)).OfType<Node>().Distinct();

    public static Graphic? BlockerAt(Vector2 screenPoint) => DrawList.Current.HitTest(Screen.ToWorld(screenPoint));

    public static bool IsInView(Node node) => HasExtent(node) && IsOnScreen(node) && MaskHiding(node) is null;

    /// <summary>The innermost mask that cuts the middle of a node off.</summary>
    public static Node? MaskHiding(Node node)
    {
        var middle = node.ToWorld(node.Rect.Centre);
        return Lineage(node).FirstOrDefault(above => above.TryGet<Mask>() is { IsLive: true } mask && !mask.Contains(above.ToLocal(middle)));
    }

    /// <summary>Why a touch in the middle of a node would not get to it; null if it would.</summary>
    public static string? ObstacleTo(Node node) => node switch
    {
        { IsDestroyed: true } => $"{node} is destroyed",
        { IsActiveInScene: false } => $"{Lineage(node).FirstOrDefault(above => !above.Active) ?? node} is inactive",
        _ when !HasExtent(node) => $"{node} is scaled to nothing",
        _ when MaskHiding(node) is { } mask => $"{node} is cut off by {mask}",
        _ when !IsOnScreen(node) => $"{node} is off the screen, at {HeadlessGame.PointOf(node)}",
        _ when !Group.AllowsInteraction(node) => $"{node} is in a group that takes no input",
        _ when BlockerAt(HeadlessGame.PointOf(node)) is { } blocker && Covers(blocker, node) => $"{node} is covered by {blocker.Node}",
        _ => null,
    };

    private static DrawItem[] Drawn() => DrawList.Current.Collect().ToArray();

    private static bool HasExtent(Node node) => float.IsNormal(node.LocalToWorld.GetDeterminant());

    private static bool IsOnScreen(Node node) => new Rect(Vector2.Zero, Screen.Size).Contains(HeadlessGame.PointOf(node));

    // What lies behind a node does not cover it: "Tap to continue" is written over the sheet that takes the tap.
    private static bool Covers(Graphic blocker, Node node) =>
        !blocker.Node.IsUnder(node)
        && !node.IsUnder(blocker.Node)
        && !Drawn().SkipWhile(item => item.Graphic != blocker).Any(item => item.Graphic.Node.IsUnder(node));

    private static IEnumerable<Node> Lineage(Node node)
    {
        for (var above = node; above is not null; above = above.Parent)
        {
            yield return above;
        }
    }
}
