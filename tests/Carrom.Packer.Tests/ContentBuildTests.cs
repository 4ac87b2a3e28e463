namespace Carrom.Packer.Tests;

public sealed class ContentBuildTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("carrom-pack-").FullName;

    public ContentBuildTests()
    {
        Write("settings.json", """{ "content": { "bundleKey": "0123456789abcdef", "sharedBundle": "abs/one" } }""");
        Write("One/bundle.txt", "abs/one");
        Write("Two/bundle.txt", "abs/two");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("""<Imgae name="a" />""", "no component or part \"Imgae\"")]
    [InlineData("""<Image name="a" colour="#fff" />""", "Image has no \"colour\"")]
    [InlineData("""<Image name="a" sprite="missing" />""", "no Sprite \"missing\"")]
    [InlineData("""<Button name="a" onClick="OnNothing" />""", "handler \"OnNothing\"")]
    [InlineData("""<Toggle name="a" whenOn="gone" />""", "no node \"gone\"")]
    [InlineData("""<Node name="a" at="1,2,3" />""", "not a Vector2")]
    [InlineData("""<Node name="a" at="{x}" />""", "no parameter or constant \"x\"")]
    [InlineData("""<Part id="P" v="?"><Node /></Part><P />""", "needs \"v\"")]
    public void AWrongReferenceNamesItsFileAndLine(string element, string problem)
    {
        Write("One/Screen.xml", $"<Template>\n\n{element}\n</Template>");

        var mistake = Assert.Single(Build().Mistakes);

        Assert.Equal("content/One/Screen.xml(3)", mistake.Location);
        Assert.Contains(problem, mistake.Problem);
    }

    [Fact]
    public void OnlyChangedBundlesAreWrittenAndVanishedOnesGo()
    {
        Write("One/rooms.json", """{ /* raw */ "radius": "fixed(0.18)", }""");
        Write("Two/note.txt", "a");
        Assert.Equal(3, Build().FilesWritten);
        Assert.Equal(0, Build().FilesWritten);

        Write("Two/note.txt", "b");
        Assert.Equal(1, Build().FilesWritten);

        File.Delete(Path.Combine(_root, "content/Two/note.txt"));
        Build();
        var package = new ContentPackage(Path.Combine(_root, "out"), "0123456789abcdef");
        Assert.Throws<FileNotFoundException>(() => package.ReadBytes("abs/two"));
        Assert.Equal("""{"radius":11796}""", package.Open("abs/one").Load<TextAsset>("rooms").Text);
    }

    private BuildReport Build() =>
        new ContentBuild(Path.Combine(_root, "content"), Path.Combine(_root, "out"), new ImportCache(Path.Combine(_root, "cache"), "")).Run();

    private void Write(string path, string text)
    {
        string full = Path.Combine(_root, "content", path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
