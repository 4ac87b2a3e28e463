/*
 * Turns source text into a loaded assembly while a test runs. Compile gathers syntax, references
 * and options in memory, and Load writes that compilation as a dll and pdb into a folder that must
 * already exist. Files stands apart from this path and wraps pairs of path and text as additional
 * texts.
 */
using System.Collections.Immutable;
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Carrom.Hosts.Tests;

/// <summary>A program of a few lines that the compiler builds while a test runs, against the game's own assemblies.</summary>
internal static class SmallProgram
{
    public static CSharpCompilation Compile(string file, string source, params Assembly[] uses)
    {
        // The runtime lists its own assemblies here as one string of paths, split by the
        // platform's separator.
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        // The Guid keeps two builds of one file from sharing an assembly name, which also names
        // the dll. The encoding is needed because debug information cannot be emitted for source
        // text without one.
        return CSharpCompilation.Create(
            Path.GetFileNameWithoutExtension(file) + Guid.NewGuid().ToString("N"),
            [CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Preview), path: file, encoding: System.Text.Encoding.UTF8)],
            [.. platform.Concat(uses.Select(used => used.Location)).Distinct().Select(path => MetadataReference.CreateFromFile(path))],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, optimizationLevel: OptimizationLevel.Debug, nullableContextOptions: NullableContextOptions.Enable));
    }

    /// <summary>Builds the program beside its program database and loads it.</summary>
    public static Assembly Load(CSharpCompilation compilation, string folder)
    {
        string path = Path.Combine(folder, compilation.AssemblyName + ".dll");
        // Both streams must be closed before the assembly is loaded from its path.
        using (var assembly = File.Create(path))
        using (var database = File.Create(Path.ChangeExtension(path, ".pdb")))
        {
            var result = compilation.Emit(assembly, database, options: new Microsoft.CodeAnalysis.Emit.EmitOptions(debugInformationFormat: Microsoft.CodeAnalysis.Emit.DebugInformationFormat.PortablePdb));
            // Emit reports compile errors in its result and does not throw, so the diagnostics
            // become the failure message.
            Assert.True(result.Success, string.Join('\n', result.Diagnostics));
        }

        return Assembly.LoadFrom(path);
    }

    /// <summary>A file that the build hands to its analyzers, such as a template.</summary>
    public sealed class Additional(string path, string text) : AdditionalText
    {
        public override string Path { get; } = path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }

    public static ImmutableArray<AdditionalText> Files(params (string Path, string Text)[] files) =>
        [.. files.Select(file => (AdditionalText)new Additional(file.Path, file.Text))];
}
