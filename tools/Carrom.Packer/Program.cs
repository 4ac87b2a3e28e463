/*
 * Runs one build from four paths on the command line, then prints each mistake to the error stream
 * and a summary to standard output. Exit codes: 0 without mistakes, 1 with mistakes, 2 for wrong
 * arguments.
 */
using Carrom.Game;
using Carrom.Ludo;
using Carrom.Packer;

if (args is not [var sources, var output, var cache, var importerSources])
{
    Console.Error.WriteLine("Usage: Carrom.Packer CONTENT_DIR OUTPUT_DIR CACHE_DIR PACKER_SOURCE_DIR");
    return 2;
}

var code = CodeCheck.GameCode(typeof(CarromContent).Assembly, LudoContent.Assembly);
var report = new ContentBuild(sources, output, ImportCache.ForImportersIn(importerSources, cache), code).Run();
foreach (var mistake in report.Mistakes)
{
    // In the form that build tools and editors recognise.
    Console.Error.WriteLine($"{mistake.Location ?? "content"}: error CONTENT: {mistake.Problem.ReplaceLineEndings(" ")}");
}

Console.WriteLine($"Content: {report.FilesWritten} files written, {report.Mistakes.Count} mistakes.");
return report.Mistakes.Count == 0 ? 0 : 1;
