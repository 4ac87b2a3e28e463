namespace Carrom.Game.Tests.Core;

// A window comes and goes as one: whatever it draws on or over its card keeps its place on the card while the card shrinks or
// slides, and fades no slower than the card. Only what the window's canvas holds behind the card stays where it is.
public sealed class WindowClosingTests
{
    private const float Tolerance = 1e-3f;

    [Fact]
    public void Every_window_draws_its_card_and_all_on_it_as_one_while_it_closes()
    {
        using var game = Stage.Start();
        var faults = new List<string>();
        int windows = 0;
        var holder = new Node("Holder", Scene.Root) { Active = false };
        foreach (var (name, template) in WindowTemplates(holder))
        {
            // Opened with no data, so the window's own start is left out: the effect and the tree are what is tried.
            var window = template.Instantiate<EffectWinBase>(holder);
            window.Enabled = false;
            window.Node.SetParent(Scene.Root);
            game.Seconds(1f);
            var effect = window.Node.Get<EffectWinBehaviour>();
            var atRest = OnTheCard(window, effect).ToDictionary(node => node, node => Place(node, effect));
            windows++;

            window.CloseWin(null);
            // Every frame of the way out, which the slowest effect takes half a second over.
            for (int frame = 1; frame <= 30; frame++)
            {
                game.Frames(1);
                faults.AddRange(OnTheCard(window, effect)
                    .Where(node => atRest.TryGetValue(node, out var rest) && !Follows(Place(node, effect), rest))
                    .Select(node => $"{name}: {node.Name}"));
            }

            window.Node.Destroy();
            game.Frames(1);
        }

        Assert.True(windows > 30, $"Only {windows} windows were found.");
        Assert.Empty(faults.Distinct());
    }

    private static IEnumerable<(string Name, Template Template)> WindowTemplates(Node holder)
    {
        var package = ContentPackage.Current;
        foreach (string path in package.BundlePaths.Order(StringComparer.Ordinal))
        {
            var bundle = package.Open(path);
            foreach (string name in bundle.Names<Template>().Order(StringComparer.Ordinal))
            {
                var template = bundle.Load<Template>(name);
                var sample = template.Instantiate(holder);
                bool isWindow = sample.TryGet<EffectWinBase>() is not null && sample.TryGet<EffectWinBehaviour>() is not null;
                sample.Destroy();
                if (isWindow)
                {
                    yield return (name, template);
                }
            }
        }
    }

    // All the window draws but what its canvas holds behind the card: the dimming, and such as a balance at the top of the screen.
    private static IEnumerable<Node> OnTheCard(EffectWinBase window, EffectWinBehaviour effect)
    {
        var behind = window.Canvas.Node.Children.TakeWhile(child => child != effect.winContent).ToList();
        return window.Node.SelfAndDescendants().Where(node => node.IsActiveInScene && node.TryGet<Graphic>() is not null && !behind.Exists(node.IsUnder));
    }

    /// <summary>The box a node is drawn in, in the card's own units, and its alpha as a share of the card's.</summary>
    private static (Vector2 Min, Vector2 Max, float Alpha) Place(Node node, EffectWinBehaviour effect)
    {
        Matrix3x2.Invert(effect.winContent.LocalToWorld, out var fromWorld);
        var toCard = node.LocalToWorld * fromWorld;
        var rect = node.Rect;
        Vector2[] corners = [rect.Min, rect.Max, new(rect.Min.X, rect.Max.Y), new(rect.Max.X, rect.Min.Y)];
        var onCard = corners.Select(corner => Vector2.Transform(corner, toCard)).ToArray();
        var (min, max) = (onCard.Aggregate(Vector2.Min), onCard.Aggregate(Vector2.Max));
        return (min, max, Alpha(node) / MathF.Max(Alpha(effect.winContent), 1e-6f));
    }

    private static float Alpha(Node node)
    {
        float alpha = node.TryGet<Graphic>()?.Color.A ?? 1f;
        for (var at = node; at is not null; at = at.Parent)
        {
            alpha *= at.TryGet<Group>() is { Enabled: true } group ? Math.Clamp(group.Alpha, 0f, 1f) : 1f;
        }

        return alpha;
    }

    // Its own turning or bobbing may carry a node about its place on the card by up to half its size, no further.
    private static bool Follows((Vector2 Min, Vector2 Max, float Alpha) now, (Vector2 Min, Vector2 Max, float Alpha) rest)
    {
        float play = (MathF.Max(rest.Max.X - rest.Min.X, rest.Max.Y - rest.Min.Y) / 2f) + 1f;
        return now.Alpha <= rest.Alpha + Tolerance
            && now.Min.X >= rest.Min.X - play && now.Min.Y >= rest.Min.Y - play && now.Max.X <= rest.Max.X + play && now.Max.Y <= rest.Max.Y + play;
    }
}
