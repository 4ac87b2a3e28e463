/*
 * Checks what a content build reports and what it writes. One test plants a single wrong reference
 * in a template and expects one mistake with its place; the other builds the same folder
 * repeatedly, so each count of written files depends on the builds before it.
 */
namespace Carrom.Packer.Tests;

public sealed class ContentBuildTests : IDisposable
{
    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("""<Imgae name="a" />""", "no component or part \"Imgae\"")]
    [InlineData("""<Image name="a" colour="#fff" />""", "Image has no \"colour\"")]
    [InlineData("""<Image name="a" sprite="missing" />""", "no Sprite \"missing\"")]
    [InlineData("""<Button name="a" onClick="OnNothing" />""", "handler \"OnNothing\"")]
    [InlineData("""<Toggle name="a" whenOn="gone" />""", "no node \"gone\"")]
    [InlineData("""<Image name="a" sortingLayer="Nowhere" />""", "not a sorting layer")]
    [InlineData("""<Node name="a" at="1,2,3" />""", "not a Vector2")]
    [InlineData("""<Node name="a" at="{x}" />""", "no parameter or constant \"x\"")]
    [InlineData("""<Part id="P" v="?"><Node /></Part><P />""", "needs \"v\"")]
    public void AWrongReferenceNamesItsFileAndLine(string element, string problem)
    {
        _content.Write("One/Screen.xml", $"<Template>\n\n{element}\n</Template>");

        var mistake = Assert.Single(_content.Build().Mistakes);

        Assert.Equal("content/One/Screen.xml(3)", mistake.Location);
        Assert.Contains(problem, mistake.Problem);
    }

    [Fact]
    public void OnlyChangedBundlesAreWrittenAndVanishedOnesGo()
    {
        _content.Write("One/rooms.json", """{ /* raw */ "radius": "fixed(0.18)", }""");
        _content.Write("Two/note.txt", "a");
        Assert.Equal(3, _content.Build().FilesWritten);
        Assert.Equal(0, _content.Build().FilesWritten);

        _content.Write("Two/note.txt", "b");
        Assert.Equal(1, _content.Build().FilesWritten);

        // Two/bundle.txt stays behind, yet a bundle left without content must disappear from the
        // output.
        _content.Delete("Two/note.txt");
        _content.Build();
        var package = _content.Package;
        Assert.Throws<FileNotFoundException>(() => package.ReadBytes("abs/two"));
        // 0.18 × 65536 is 11796.48, stored as 11796; the comment and trailing comma are dropped.
        Assert.Equal("""{"radius":11796}""", package.Open("abs/one").Load<TextAsset>("rooms").Text);
    }
}
