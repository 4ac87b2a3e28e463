/*
 * Packs small pieces of SVG art into sprites and reads single pixels, sizes and borders back from
 * the built bundle. Pack takes a drawing through writing, building and loading; the test of
 * mistakes stops at the build report instead. Each test has its own temporary content folder,
 * removed by Dispose.
 */
namespace Carrom.Packer.Tests;

public sealed class ArtTests : IDisposable
{
    /// <summary>
    /// "blue" has no stops of its own and must get them through its href. The filter sets red to
    /// .4, which is 102 of 255 or hex 66, hence "#600"; without sRGB it would be computed in linear
    /// light and come out brighter.
    /// </summary>
    private const string Definitions = """
        <linearGradient id="stops"><stop stop-color="#00f" /><stop offset="1" stop-color="#00f" /></linearGradient>
        <linearGradient id="blue" href="#stops" />
        <clipPath id="left"><rect x="-10" y="-10" width="10" height="20" /></clipPath>
        <pattern id="green" width="4" height="4" patternUnits="userSpaceOnUse"><rect width="4" height="4" fill="#0f0" /></pattern>
        <filter id="shift" color-interpolation-filters="sRGB"><feColorMatrix values="0 0 0 0 .4 0 0 0 0 0 0 0 0 0 0 0 0 0 1 0" /></filter>
        """;

    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("""<rect y="-10" width="10" height="10" fill="#f00" />""", "#f00")]
    [InlineData("""<circle r="20" fill="url(#blue)" />""", "#00f")]
    [InlineData("""<circle r="20" fill="url(#green)" />""", "#0f0")]
    [InlineData("""<circle r="20" clip-path="url(#left)" />""", "#0000")]
    [InlineData("""<circle r="20" filter="url(#shift)" />""", "#600")]
    public void ASpriteIsDrawnAboutItsCentreWithTheSharedDefinitions(string art, string topRight)
    {
        string sheet = $"""<Sprites><defs>{Definitions}</defs><Sprite name="a" size="20" border="3,4">{art}</Sprite></Sprites>""";

        var sprite = Pack("a.sprites.xml", sheet);

        // Pixel (15, 15) lies right of and above the centre: the red rectangle covers x 0 to 10
        // and negative y, which is up in SVG, while pixel rows count from the bottom.
        Assert.Equal(Color.Parse(topRight), sprite.GetPixel(15, 15));
        Assert.Equal((new Vector2(20f), new Edges(3f, 4f, 3f, 4f)), (sprite.Size, sprite.Border));
    }

    [Fact]
    public void AnSvgFileIsOneSprite()
    {
        var sprite = Pack("a.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="4"><rect width="4" height="4" /></svg>""");

        Assert.Equal((new Vector2(8f, 4f), Color.Black, Color.Clear), (sprite.Size, sprite.GetPixel(3, 0), sprite.GetPixel(4, 0)));
    }

    [Theory]
    [InlineData("<text>Play</text>", "no <text>")]
    [InlineData("<Star />", "cannot hold <Star>")]
    [InlineData("""<circle r="5" fill="url(#gone)" />""", "id \"gone\"")]
    public void AMistakeInArtNamesItsLine(string art, string problem)
    {
        _content.Write("One/a.sprites.xml", $"<Sprites><Sprite name='a' size='9'>\n{art}</Sprite></Sprites>");

        var mistake = Assert.Single(_content.Build().Mistakes);

        Assert.Equal("content/One/a.sprites.xml(2)", mistake.Location);
        Assert.Contains(problem, mistake.Problem);
    }

    /// <summary>
    /// The sprite must be called "a", by its name attribute or its file name. Mistakes are checked
    /// before loading, so bad art fails with its own message.
    /// </summary>
    private Sprite Pack(string file, string text)
    {
        _content.Write($"One/{file}", text);
        Assert.Empty(_content.Build().Mistakes);
        return _content.Package.Open("abs/one").Load<Sprite>("a");
    }
}
