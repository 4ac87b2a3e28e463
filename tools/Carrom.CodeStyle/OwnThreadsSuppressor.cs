using System;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Carrom.CodeStyle;

/// <summary>
/// Game code reaches other threads only through <c>Background.Run</c>; the bans on every other way hold everywhere but in the few
/// classes that are those ways: the worker itself, the context that brings awaited code back to the game's thread, the crew that draws bands side by side, the cipher that opens slices of a bundle
/// side by side, and the window's warming of the code. Their other bans (time, chance, the console) still hold.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class OwnThreadsSuppressor : DiagnosticSuppressor
{
    /// <summary>
    /// The classes that may start threads and hand work to the pool, by their full names; each lies in the assembly that its namespace
    /// names, so that a class of the same name in another assembly is not excused.
    /// </summary>
    public static readonly ImmutableHashSet<string> ThreadOwners = ImmutableHashSet.Create(
        StringComparer.Ordinal,
        "Carrom.Engine.Background",
        "Carrom.Engine.MainThreadContext",
        "Carrom.Engine.DrawingCrew",
        "Carrom.Engine.BundleCipher",
        "Carrom.App.CodeWarmer");

    /// <summary>What the list of bans says of every way to another thread.</summary>
    public const string ThreadBan = ": Use Background.Run";

    private static readonly SuppressionDescriptor OwnThreads = new(
        "CARROM0030", "RS0030", "This class is one of the engine's own ways to other threads.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions { get; } = ImmutableArray.Create(OwnThreads);

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            if (diagnostic.GetMessage().EndsWith(ThreadBan, StringComparison.Ordinal)
                && diagnostic.Location.SourceTree is { } tree
                && tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan).AncestorsAndSelf().OfType<BaseTypeDeclarationSyntax>().LastOrDefault() is { } outermost
                && context.GetSemanticModel(tree).GetDeclaredSymbol(outermost, context.CancellationToken) is { } type
                && ThreadOwners.Contains(type.ToDisplayString())
                && type.ContainingNamespace.ToDisplayString() == type.ContainingAssembly.Name)
            {
                context.ReportSuppression(Suppression.Create(OwnThreads, diagnostic));
            }
        }
    }
}
