/*
 * Tests a round image, a pager, a tinting button and the top bar, each on its own. The image needs
 * only an empty game, as its mesh and hit test are asked directly; the others run on the stage,
 * where input and passing time drive them.
 */
namespace Carrom.Game.Tests.Core;

public sealed class SmallComponentTests
{
    [Fact]
    public void A_circle_is_as_wide_as_its_node_coloured_by_its_fill_and_hit_only_inside()
    {
        using var game = HeadlessGame.StartEmpty();
        var circle = new Node("Circle") { Size = new Vector2(100f, 200f) }.Add<CircleImage>();
        circle.fillPercent = 0.5f;

        var vertices = circle.Mesh.Vertices;
        // With a fill of 0.5 the vertices change from white to black between 51 and 52. Vertex 0
        // takes the mix, 255 × 0.5 = 127.5, cut to 127.
        Assert.Equal((102, Color.FromBytes(127, 127, 127)), (vertices.Count, vertices[0].Color));
        Assert.Equal((Color.White, Color.Black), (vertices[51].Color, vertices[52].Color));
        Assert.All(new Vector2[] { new(0f, 0f), new(-45f, 0f), new(30f, -30f) }, point => Assert.True(circle.Contains(point)));
        // The width of 100 gives a radius of 50, whatever the height. So (0, 60) is outside though
        // within the node, and (45, 45) is too, at about 63.6 from the centre; (30, -30), at about
        // 42.4, is inside.
        Assert.All(new Vector2[] { new(-60f, 0f), new(0f, 60f), new(45f, 45f) }, point => Assert.False(circle.Contains(point)));
    }

    /// <summary>
    /// The content is 1600 wide in a view of 400, so it can travel 1200. A drag of 330 is about
    /// 0.28 of that and settles at 0.25; 100 is about 0.08 and falls back to 0. Without pages it
    /// returns to the start.
    /// </summary>
    [Theory]
    [InlineData(4, -330f, 0.25f)]
    [InlineData(4, -100f, 0f)]
    [InlineData(0, -330f, 0f)]
    public void A_pager_glides_to_the_nearest_page_if_it_has_any(int pages, float drag, float rest)
    {
        using var game = Stage.Start();
        var view = new Node("Pager", Scene.Root.Find("Canvas")) { Size = new Vector2(400f) };
        _ = new Node("Content", view) { Size = new Vector2(1600f, 400f) };
        var pager = view.Add<PageScrollRect>();
        (pager.Horizontal, pager.Vertical) = (true, false);
        pager.SetTotalPages(pages);
        game.Seconds(1.5f);

        game.Drag("Pager", new Vector2(drag, 0f));
        game.Seconds(1.5f);
        Assert.Equal(rest, pager.HorizontalPosition, 0.005f);
    }

    [Fact]
    public void A_tinting_button_spares_translucent_pictures_until_it_is_switched_off()
    {
        using var game = Stage.Start();
        var node = new Node("Tinting", Scene.Root.Find("Canvas")) { Size = new Vector2(200f) };
        var (glass, label) = (node.Add<Image>(), new Node("Text", node).Add<Label>());
        var (translucent, pressed) = (Color.White.WithAlpha(0.5f), Color.FromBytes(150, 150, 150));
        glass.Color = translucent;
        // Added after the colours are set, since those are the ones it must give back on release.
        var button = node.Add<ButtonBehaviour>();

        game.Press("Tinting");
        Assert.Equal((translucent, pressed), (glass.Color, label.Color));
        game.Release();
        Assert.Equal(Color.White, label.Color);
        // Switching off tints the translucent picture as well, and with an opaque colour, so its
        // alpha has to be restored too.
        button.SetInteractable(false);
        Assert.Equal((pressed, pressed), (glass.Color, label.Color));
        button.SetInteractable(true);
        Assert.Equal((translucent, Color.White), (glass.Color, label.Color));
    }

    [Fact]
    public void The_top_bar_comes_back_to_its_place_when_called_in_on_its_way_out()
    {
        using var game = Stage.Start();
        var bar = Scene.Get<TopBarAnimation>();
        var place = bar.Node.AnchoredPosition;
        bar.TopBarOut();
        // A quarter of a second is part of the way out. The bar must return to the place it had at
        // rest, not to where it was when called in.
        game.Seconds(0.25f);
        bar.TopBarIn();
        game.Seconds(1);
        Assert.Equal((true, place), (bar.Node.Active, bar.Node.AnchoredPosition));

        bar.TopBarOut();
        game.Seconds(0.5f);
        Assert.False(bar.Node.Active);
    }
}
