using System.Runtime.CompilerServices;
using Carrom.Game.Core;

namespace Carrom.Packer.Tests;

public sealed class CodeCheckTests : IDisposable
{
    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void EveryWrongNameInCodeFailsAtItsLineAndNoRightOneDoes()
    {
        _content.Write("One/Screen.xml", "<Template />");
        _content.Write("Two/note.txt", "");
        _content.Write("One/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4" /></svg>""");
        _content.Write("One/Spin.clips.xml", """<Clips><ClipSet name="Spinner"><Clip name="spin" length="1" /></ClipSet></Clips>""");
        _content.Write("One/Words.texts.xml", """<Texts><Text key="Hello" en="Hello" hi="Namaste" /></Texts>""");
        _content.Write(
            CodeCheck.RunTimeNamesPage, "| Names made at run time, or not marked | Played by |\n|---|---|\n| `NamingCode.Listed`, `NamingCode.Elsewhere`, `Twin` | This test |\n");

        var report = _content.Build(typeof(NamingCode).Assembly.GetTypes().Where(type => type.FullName!.StartsWith(typeof(NamingCode).FullName!)));

        // A class is listed by its name where no other class has it; another class of the same name is not listed with it.
        var inTable = report.Mistakes.ToLookup(mistake => mistake.Location!.EndsWith(".md", StringComparison.Ordinal));
        Assert.Equal(string.Join("\n", NamingCode.Wrong()), string.Join("\n", inTable[false].Select(mistake => $"{mistake.Location}: {mistake.Problem}").Order()));
        Assert.Equal(
            "The table of names made at run time names `Twin`, which is Carrom.Packer.Tests.NamingCode.Again.Twin and Carrom.Packer.Tests.NamingCode.Twin: name the one meant with the classes that hold it or its namespace.",
            Assert.Single(inTable[true]).Problem);
    }
}

/// <summary>Code that names content, read by the check and never run. Each wrong name's line ends with what the build says of it.</summary>
[Popup("abs/one", "Screne")] // wrong: The bundle "abs/one" has no Template "Screne".
internal sealed class NamingCode
{
    private const string Two = "abs/two";
    private static readonly string Wrongly = "Scrnee";
    private static readonly string Rightly = either() ? "Screen" : "Screen";
    private static readonly string Unknown = Environment.MachineName;
    private static readonly string Chained = Wrongly;
    private readonly string _sprite = "dto";
    private const string Marker = "// wr" + "ong: ";

    public static IEnumerable<string> Wrong([CallerFilePath] string file = "") =>
        File.ReadAllLines(file).Select((line, index) => (Text: line.Split(Marker), Line: index + 1))
            .Where(line => line.Text.Length == 2)
            .Select(line => $"{file}({line.Line}): {line.Text[1]}")
            .Order();

    public static async Task Names(Animator animator, bool either)
    {
        Dialogs.Open<Label>("abs/one", "Screen", null);
        Dialogs.Open<Label>("abs/one", "Screne", null); // wrong: The bundle "abs/one" has no Template "Screne".
        Dialogs.Open<Label>(Two, "Screen", null); // wrong: The bundle "abs/two" has no Template "Screen".
        ContentPackage.Current.Open("abs/three"); // wrong: There is no bundle "abs/three".
        var one = ContentPackage.Current.Open("abs/one");
        one.Load<Sprite>("dot");
        await Task.Yield();
        one.Load<Sprite>("dto"); // wrong: No bundle has a Sprite "dto".
        ContentPackage.Current.Open(Two).Load<Sprite>("dot"); // wrong: The bundle "abs/two" has no Sprite "dot".
        Scene.Load("abs/one:Screen");
        Scene.Load("abs/two:Screen"); // wrong: The bundle "abs/two" has no Template "Screen".
        I18nMgr.Text(either
            ? "Hello"
            : "Helo"); // wrong: The table "abs/abcommon:english" has no key "Helo".
        animator.Play("spin");
        animator.Play("spni"); // wrong: No clip set has a clip "spni".
        animator.Play($"spin{either}"); // wrong: A clip's name that NamingCode.Names makes while the game runs is checked by no build: give a constant, or list NamingCode in the table of names made at run time in docs/content.md, with the test that plays it.
        Audio.Play("ding"); // wrong: No bundle has a SoundClip "ding".
        Dialogs.Open<Label>("abs/one", Rightly, null);
        Dialogs.Open<Label>("abs/one", Wrongly, null); // wrong: The bundle "abs/one" has no Template "Scrnee".
        one.Load<Sprite>(Dot);
        one.Load<Sprite>(Dto); // wrong: No bundle has a Sprite "dto".
        one.Load<Sprite>(DtoAgain()); // wrong: No bundle has a Sprite "dot2".
        I18nMgr.GetInstance().GetFont("Roboto"); // wrong: The bundle "abs/abcommon" has no FontFace "Roboto".
        I18nMgr.GetInstance().GetFont(hindiFontName: null);
        Show("dot");
        Show("dto"); // wrong: No bundle has a Sprite "dto".
        one.Load<Sprite>(Unknown); // wrong: A Sprite's name that NamingCode.Names reads from NamingCode.Unknown while the game runs is checked by no build: give a constant, or list NamingCode in the table of names made at run time in docs/content.md, with the test that plays it.
        Listed.Play(animator, either);
        one.Load<Sprite>(Unknown.Length switch
        {
            0 => "dot",
            1 => "",
            _ => "dto", // wrong: No bundle has a Sprite "dto".
        });
        string picked = "dot";
        if (either)
        {
            picked = "dto2"; // wrong: No bundle has a Sprite "dto2".
        }

        one.Load<Sprite>(picked);
        Of<Sprite>.Load(one, "dto"); // wrong: No bundle has a Sprite "dto".
        Of<Asset>.Load(one, "Screen");
        Of<Asset>.Load(one, "Scren"); // wrong: No bundle has an asset "Scren".
        Func<string, object[], string> text = I18nMgr.Text;
        text("Hello", []);
        text("Helo", []); // wrong: The table "abs/abcommon:english" has no key "Helo".
        Func<string, object[], string> handed = I18nMgr.Text; // wrong: A text key that NamingCode.Names hands on in a delegate of I18nMgr.Text while the game runs is checked by no build: give a constant, or list NamingCode in the table of names made at run time in docs/content.md, with the test that plays it.
        Keep(handed);
        one.Load<Sprite>(Rows[0].Name); // wrong: A Sprite's name that NamingCode.Names reads from NamingCode.Rows while the game runs is checked by no build: give a constant, or list NamingCode in the table of names made at run time in docs/content.md, with the test that plays it.
        one.Load<Sprite>(Records[0].Name); // wrong: A Sprite's name that NamingCode.Names reads from NamingCode.Records while the game runs is checked by no build: give a constant, or list NamingCode in the table of names made at run time in docs/content.md, with the test that plays it.
        one.Load<Sprite>(Unknown switch
        {
            "dto" => "dot",
            _ => "dto", // wrong: No bundle has a Sprite "dto".
        });
        Keep(I18nMgr.Text); // wrong: A text key that NamingCode.Names hands on in a delegate of I18nMgr.Text while the game runs is checked by no build: give a constant, or list NamingCode in the table of names made at run time in docs/content.md, with the test that plays it.
        Func<string, string> wrapped = key => I18nMgr.Text(key, []); // wrong: A text key that NamingCode.Names makes while the game runs is checked by no build: give a constant, or list NamingCode in the table of names made at run time in docs/content.md, with the test that plays it.
        wrapped("Helo");
        string Local(string key) => I18nMgr.Text(key, []); // wrong: A text key that NamingCode.Names makes while the game runs is checked by no build: give a constant, or list NamingCode in the table of names made at run time in docs/content.md, with the test that plays it.
        Local("Helo");
        one.Load<Sprite>(nameof(Dto)); // wrong: No bundle has a Sprite "Dto".
        Apply(I18nMgr.Text, "Helo"); // wrong: A text key that NamingCode.Names hands on in a delegate of I18nMgr.Text while the game runs is checked by no build: give a constant, or list NamingCode in the table of names made at run time in docs/content.md, with the test that plays it.
        one.Load<Sprite>(Generic<string>.Name); // wrong: No bundle has a Sprite "dto".
        TextField("Helo", []);
        one.Load<Sprite>(Pair.Name); // wrong: A Sprite's name that NamingCode.Names reads from NamingCode.Pair while the game runs is checked by no build: give a constant, or list NamingCode in the table of names made at run time in docs/content.md, with the test that plays it.
        one.Load<Sprite>(Twins.Item2); // wrong: A Sprite's name that NamingCode.Names reads from NamingCode.Twins while the game runs is checked by no build: give a constant, or list NamingCode in the table of names made at run time in docs/content.md, with the test that plays it.
        one.Load<Sprite>(Single.Name); // wrong: A Sprite's name that NamingCode.Names reads from NamingCode.Single while the game runs is checked by no build: give a constant, or list NamingCode in the table of names made at run time in docs/content.md, with the test that plays it.
        var (_, second) = Twins;
        one.Load<Sprite>(second); // wrong: A Sprite's name that NamingCode.Names makes while the game runs is checked by no build: give a constant, or list NamingCode in the table of names made at run time in docs/content.md, with the test that plays it.
        one.Load<Sprite>(Nested.Inner.Item2); // wrong: A Sprite's name that NamingCode.Names reads from NamingCode.Nested while the game runs is checked by no build: give a constant, or list NamingCode in the table of names made at run time in docs/content.md, with the test that plays it.
    }

    private static readonly (string Name, int Size) Pair = ("dto", 1);

    private static readonly (string, string) Twins = ("dot", "dto");

    private static readonly ((string, string) Inner, int Size) Nested = (("dot", "dto"), 1);

    private static readonly Row Single = new("dto");

    private static readonly Func<string, object[], string> TextField = I18nMgr.Text; // wrong: A text key that NamingCode.NamingCode hands on in a delegate of I18nMgr.Text while the game runs is checked by no build: give a constant, or list NamingCode in the table of names made at run time in docs/content.md, with the test that plays it.

    private static string Apply(Func<string, object[], string> text, string key) => text(key, []);

    private static class Generic<T>
    {
        public static string Name => "dto";
    }

    private static readonly (string Name, int Size)[] Rows = [("dot", 1)];

    private static readonly Row[] Records = [new("dot")];

    private static void Keep(Func<string, object[], string> text) => GC.KeepAlive(text);

    private sealed record Row(string Name);

    private static class Twin
    {
        public static void Play(Animator animator) => animator.Play(Unknown); // wrong: A clip's name that NamingCode.Twin.Play reads from NamingCode.Unknown while the game runs is checked by no build: give a constant, or list NamingCode.Twin in the table of names made at run time in docs/content.md, with the test that plays it.
    }

    private static class Again
    {
        public static class Listed
        {
            public static void Play(Animator animator) => animator.Play(Unknown); // wrong: A clip's name that NamingCode.Again.Listed.Play reads from NamingCode.Unknown while the game runs is checked by no build: give a constant, or list NamingCode.Again.Listed in the table of names made at run time in docs/content.md, with the test that plays it.
        }

        public static class Twin
        {
            public static void Play(Animator animator) => animator.Play(Unknown); // wrong: A clip's name that NamingCode.Again.Twin.Play reads from NamingCode.Unknown while the game runs is checked by no build: give a constant, or list NamingCode.Again.Twin in the table of names made at run time in docs/content.md, with the test that plays it.
        }
    }

    public static void Elsewhere(Animator animator) => animator.Play(Unknown);

    public void Own(AssetBundle bundle)
    {
        bundle.Load<Sprite>(_sprite); // wrong: No bundle has a Sprite "dto".
        Dialogs.Open<Label>("abs/one", Chained, null); // wrong: The bundle "abs/one" has no Template "Scrnee".
    }

    private static string Dot { get; } = "dot";

    private static string Dto => "dto";

    private static string DtoAgain() => "dot2";

    private static bool either() => Unknown.Length > 3;

    private static void Show([ContentName(ContentKind.Sprite)] string name) => ContentPackage.Current.Open("abs/one").Load<Sprite>(name);

    private static class Listed
    {
        public static void Play(Animator animator, bool either) => animator.Play(either ? Unknown : "spin");
    }

    private static class Of<T>
        where T : Asset
    {
        public static T Load(AssetBundle bundle, [ContentName(ContentKind.Asset)] string name) => bundle.Load<T>(name);
    }
}
