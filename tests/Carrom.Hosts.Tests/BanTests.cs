/*
 * Compiles a small program in memory, runs the banned-symbol analysers over it with the game's own
 * list, and compares the lines reported with those expected. The first test checks that the bans
 * bite and that OwnThreadsSuppressor excuses just what it should; the second checks the list
 * itself, that its entries resolve and that chosen families of overloads are covered. Both resolve
 * symbols against the assemblies of the runtime the tests run on, so a new overload there can fail
 * the second test. The list is read from the source tree, through Source.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Carrom.CodeStyle;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Carrom.Hosts.Tests;

/// <summary>The game's list of bans, with the excuse of the engine's own ways to other threads, on a small program.</summary>
public sealed class BanTests
{
    // Each way to the pool or a thread of its own, or to the computer's clock, fails at its line, also in a class named like one of
    // the engine's workers in an assembly that is not the worker's; the worker itself is excused from the thread bans alone.
    private const string Program = """
        using System;
        using System.ComponentModel;
        using System.Threading;
        using System.Threading.Tasks;
        using Factory = System.Threading.Tasks.TaskFactory;

        namespace Carrom.Engine
        {
            internal static class Ways
            {
                public static async Task All(Task task, TimeProvider clock)
                {
                    _ = new Factory().StartNew(() => { });
                    _ = Task<int>.Factory.StartNew(() => 1);
                    ThreadPool.UnsafeQueueUserWorkItem(_ => { }, null);
                    _ = task.ContinueWith(_ => { }, TaskScheduler.Current);
                    new SynchronizationContext().Post(_ => { }, null);
                    SynchronizationContext.SetSynchronizationContext(null);
                    new BackgroundWorker().RunWorkerAsync();
                    new Thread(Local).Start();
                    _ = Parallel.For(0, 2, _ => { });
                    using var timer = clock.CreateTimer(_ => { }, null, TimeSpan.Zero, Timeout.InfiniteTimeSpan);
                    using var periodic = new PeriodicTimer(TimeSpan.FromSeconds(1));
                    Thread.Sleep(TimeSpan.FromMilliseconds(1));
                    await task.WaitAsync(TimeSpan.FromSeconds(1));
                    using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(1));
                    new CancellationTokenSource().CancelAfter(1);
                    task.Wait(TimeSpan.FromSeconds(1));
                    await Task.Delay(1);
                    Task.WaitAll([task], 1);
                    _ = Task.WaitAny([task], TimeSpan.Zero);
                    _ = SpinWait.SpinUntil(() => true, 1);
                    _ = DateTime.UnixEpoch.ToLocalTime();
                    _ = DateTimeOffset.UnixEpoch.LocalDateTime;
                    new Context().Post(_ => { }, null);
                    static void Local() { }
                }
            }

            // A context of its own, left to post as the runtime does: to the pool.
            internal sealed class Context : SynchronizationContext;

            internal static class Background
            {
                public static void Run() => ThreadPool.QueueUserWorkItem(_ => Thread.Sleep(TimeSpan.Zero));
            }
        }

        namespace Carrom.App
        {
            internal static class CodeWarmer
            {
                public static void Start() => ThreadPool.QueueUserWorkItem(_ => { });
            }
        }
        """;

    [Fact]
    public async Task Every_way_to_another_thread_or_the_computers_clock_fails_at_its_line_but_in_the_engines_own_workers()
    {
        // The host gives the paths of the runtime's assemblies as one text, joined by the
        // platform's path separator.
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        // The assembly's name matters: the excuse depends on it, so CodeWarmer, in the namespace
        // Carrom.App but in this assembly, gets none, while Background does.
        var compilation = CSharpCompilation.Create(
            "Carrom.Engine",
            [CSharpSyntaxTree.ParseText(Program, path: "Ways.cs")],
            [.. platform.Select(path => MetadataReference.CreateFromFile(path))],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // Loads the analysers from the Bans folder beside the tests and keeps concrete types that
        // declare support for C#, since the same libraries can hold analysers for other languages.
        var bans = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Bans"), "*.dll").Select(Assembly.LoadFrom)
            .SelectMany(Loadable)
            .Where(type => !type.IsAbstract && typeof(DiagnosticAnalyzer).IsAssignableFrom(type) && type.GetCustomAttribute<DiagnosticAnalyzerAttribute>()?.Languages.Contains(LanguageNames.CSharp) == true)
            .Select(type => (DiagnosticAnalyzer)Activator.CreateInstance(type)!);
        // The analyser reads its bans from an additional file and knows it by this name.
        var list = SmallProgram.Files(("BannedSymbols.txt", File.ReadAllText(Path.Combine(Path.GetDirectoryName(Source())!, "../../src/BannedSymbols.txt"))));
        // Suppressed reports are asked for as well, so the filter on IsSuppressed below decides
        // what counts as excused.
        var analysers = compilation.WithAnalyzers(
            [.. bans, new OwnThreadsSuppressor()],
            new CompilationWithAnalyzersOptions(new AnalyzerOptions(list), null, true, false, reportSuppressedDiagnostics: true));

        // A call that does not compile is bound to no symbol and so breaks no ban; an error here
        // would otherwise look like a missing ban.
        Assert.Empty(compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error));
        // RS0030 is the analyser's report of a banned symbol. Roslyn counts lines from 0, hence
        // the added 1.
        var banned = (await analysers.GetAnalyzerDiagnosticsAsync())
            .Where(diagnostic => diagnostic.Id == "RS0030" && !diagnostic.IsSuppressed)
            .Select(diagnostic => diagnostic.Location.GetLineSpan().StartLinePosition.Line + 1);

        Assert.Equal([.. Enumerable.Range(13, 23), 45, 53], banned.Distinct().Order());
    }

    // The analyser passes over an entry that names nothing, so a misspelt one bans nothing; and a way that the table bans with all
    // its overloads, or all those without a scheduler, a clock or a limit, is banned in every one that the runtime has.
    [Fact]
    public void Every_entry_names_something_and_every_overload_of_a_way_banned_whole_is_listed()
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        // No source is needed, as the compilation serves only to look up symbols.
        var compilation = CSharpCompilation.Create("Carrom.Engine", [], [.. platform.Select(path => MetadataReference.CreateFromFile(path))]);
        // What stands before the first semicolon is the symbol's documentation id: "T:A.B;why"
        // gives "T:A.B".
        string[] entries = [.. File.ReadLines(Path.Combine(Path.GetDirectoryName(Source())!, "../../src/BannedSymbols.txt"))
            .Where(line => line.Length > 0).Select(line => line.Split(';')[0])];
        // Symbols match by identity within this compilation, so the members looked up below must
        // come from the same one.
        var banned = entries.SelectMany(entry => DocumentationCommentId.GetSymbolsForDeclarationId(entry, compilation)).ToHashSet(SymbolEqualityComparer.Default);

        // Compares simple type names, so int is "Int32". CancellationTokenSource(int) has a limit
        // and no clock and must be listed; the constructor that also takes a TimeProvider need not
        // be, nor Task.Wait with a cancellation token alone.
        static bool Takes(IMethodSymbol method, params string[] types) => method.Parameters.Any(parameter => types.Contains(parameter.Type.Name));
        (string Type, string Member, Func<IMethodSymbol, bool> IsBanned)[] whole =
        [
            ("System.Threading.Tasks.Task", "Run", _ => true),
            ("System.Threading.Tasks.Task", "Delay", _ => true),
            ("System.Threading.Tasks.Task", "Start", _ => true),
            ("System.Threading.Thread", ".ctor", _ => true),
            ("System.Threading.Thread", "Sleep", _ => true),
            ("System.TimeProvider", "CreateTimer", _ => true),
            ("System.Threading.CancellationTokenSource", "CancelAfter", _ => true),
            ("System.Threading.CancellationTokenSource", ".ctor", method => Takes(method, "TimeSpan", "Int32") && !Takes(method, "TimeProvider")),
            ("System.Threading.Tasks.Task", "ContinueWith", method => !Takes(method, "TaskScheduler")),
            ("System.Threading.Tasks.Task`1", "ContinueWith", method => !Takes(method, "TaskScheduler")),
            ("System.Threading.Tasks.Task", "Wait", method => Takes(method, "TimeSpan", "Int32")),
            ("System.Threading.Tasks.Task", "WaitAll", method => Takes(method, "TimeSpan", "Int32")),
            ("System.Threading.Tasks.Task", "WaitAny", method => Takes(method, "TimeSpan", "Int32")),
            ("System.Threading.SpinWait", "SpinUntil", method => Takes(method, "TimeSpan", "Int32")),
            ("System.Threading.Tasks.Task", "WaitAsync", method => Takes(method, "TimeSpan") && !Takes(method, "TimeProvider")),
            ("System.Threading.Tasks.Task`1", "WaitAsync", method => Takes(method, "TimeSpan") && !Takes(method, "TimeProvider")),
        ];
        // Collects the public overloads that a row bans but the list lacks, by documentation id,
        // which can go into the list as it stands. The name ".ctor" finds instance constructors.
        string[] unlisted = [.. whole.SelectMany(way => compilation.GetTypeByMetadataName(way.Type)!.GetMembers(way.Member).OfType<IMethodSymbol>()
                .Where(method => method.DeclaredAccessibility == Accessibility.Public && way.IsBanned(method) && !banned.Contains(method)))
            .Select(method => DocumentationCommentId.CreateDeclarationId(method) ?? method.Name)];

        // An id that resolves to no symbol is misspelt, or names something this runtime does not
        // have.
        string[] unnamed = [.. entries.Where(entry => DocumentationCommentId.GetSymbolsForDeclarationId(entry, compilation).IsEmpty)];

        // Checked first, because a misspelt overload also turns up as unlisted, and the entry at
        // fault is the more useful message.
        Assert.Empty(unnamed);
        Assert.Empty(unlisted);
    }

    // The package's fixes need the editor's assemblies, which a test has no use for.
    private static IEnumerable<Type> Loadable(Assembly assembly)
    {
        // GetTypes throws if even one type cannot be loaded, but the exception carries those that
        // could, with null in place of the others; OfType drops the nulls.
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return exception.Types.OfType<Type>();
        }
    }

    /// <summary>
    /// The compiler fills in the path of the calling file, so call it without an argument. The path
    /// is fixed at build time, so the sources must still be there when the tests run.
    /// </summary>
    private static string Source([CallerFilePath] string file = "") => file;
}
