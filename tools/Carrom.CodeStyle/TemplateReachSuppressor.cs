using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Carrom.CodeStyle;

/// <summary>
/// Keeps the style rules off the members that only templates reach: a bound field is written by the template binder after
/// construction, so it cannot be readonly, and a component's handler is called by the name a template gives it, so it is used.
/// Every other field and private member stays under the rules.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class TemplateReachSuppressor : DiagnosticSuppressor
{
    private static readonly SuppressionDescriptor BoundField = new(
        "CARROM0044", "IDE0044", "The template binder writes a bound field after the component is made.");

    private static readonly SuppressionDescriptor TemplateHandler = new(
        "CARROM0051", "IDE0051", "A template names this method as a handler; the binder calls it by that name.");

    // A template's attribute value: a name, or a name built from a part's parameters such as OnToggle{name}Click.
    private static readonly Regex AttributeValue = new("=\\s*([\"'])([A-Za-z_{][\\w{}]*)\\1", RegexOptions.CultureInvariant);

    private static readonly Regex Parameter = new("\\{\\w+\\}", RegexOptions.CultureInvariant);

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions { get; } = ImmutableArray.Create(BoundField, TemplateHandler);

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        var bindAttribute = context.Compilation.GetTypeByMetadataName("Carrom.Engine.BindAttribute");
        var component = context.Compilation.GetTypeByMetadataName("Carrom.Engine.Component");
        TemplateNames? names = null;
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            var symbol = DeclaredSymbol(context, diagnostic);
            if (diagnostic.Id == BoundField.SuppressedDiagnosticId)
            {
                if (symbol is IFieldSymbol field && bindAttribute is not null && IsBound(field, bindAttribute))
                {
                    context.ReportSuppression(Suppression.Create(BoundField, diagnostic));
                }
            }
            else if (diagnostic.Id == TemplateHandler.SuppressedDiagnosticId)
            {
                if (symbol is IMethodSymbol method && component is not null && IsHandlerShaped(method, component))
                {
                    names ??= TemplateNames.Read(context.Options.AdditionalFiles, context.Compilation, context.CancellationToken);
                    if (names.Contains(method.Name))
                    {
                        context.ReportSuppression(Suppression.Create(TemplateHandler, diagnostic));
                    }
                }
            }
        }
    }

    private static ISymbol? DeclaredSymbol(SuppressionAnalysisContext context, Diagnostic diagnostic)
    {
        var tree = diagnostic.Location.SourceTree;
        if (tree is null)
        {
            return null;
        }

        var node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
        return context.GetSemanticModel(tree).GetDeclaredSymbol(node, context.CancellationToken);
    }

    private static bool IsBound(IFieldSymbol field, INamedTypeSymbol bindAttribute) =>
        field.GetAttributes().Any(attribute => DerivesFrom(attribute.AttributeClass, bindAttribute));

    // Signals and clip events call an instance method with no parameter or with the one value they carry; a returned task runs on.
    private static bool IsHandlerShaped(IMethodSymbol method, INamedTypeSymbol component) =>
        method is { MethodKind: MethodKind.Ordinary, IsStatic: false, IsGenericMethod: false, Parameters.Length: <= 1 }
        && DerivesFrom(method.ContainingType, component);

    private static bool DerivesFrom(INamedTypeSymbol? type, INamedTypeSymbol ancestor)
    {
        for (; type is not null; type = type.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(type, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every name that a template of this build gives: those of the content's files and those written in the code.</summary>
    private sealed class TemplateNames
    {
        private readonly HashSet<string> _names = new(StringComparer.Ordinal);
        private readonly HashSet<string> _builtPatterns = new(StringComparer.Ordinal);
        private List<Regex>? _built;

        public static TemplateNames Read(ImmutableArray<AdditionalText> files, Compilation compilation, CancellationToken cancellation)
        {
            var names = new TemplateNames();
            foreach (var file in files)
            {
                if (string.Equals(Path.GetExtension(file.Path), ".xml", StringComparison.OrdinalIgnoreCase)
                    && file.GetText(cancellation) is { } text)
                {
                    names.Add(text.ToString());
                }
            }

            // Tests and tools write small templates in strings.
            foreach (var tree in compilation.SyntaxTrees)
            {
                foreach (var token in tree.GetRoot(cancellation).DescendantTokens())
                {
                    if (token.IsKind(SyntaxKind.StringLiteralToken) || token.IsKind(SyntaxKind.MultiLineRawStringLiteralToken)
                        || token.IsKind(SyntaxKind.SingleLineRawStringLiteralToken) || token.IsKind(SyntaxKind.InterpolatedStringTextToken))
                    {
                        names.Add(token.ValueText);
                    }
                }
            }

            return names;
        }

        public bool Contains(string name)
        {
            _built ??= _builtPatterns.Select(pattern => new Regex(pattern, RegexOptions.CultureInvariant)).ToList();
            return _names.Contains(name) || _built.Any(pattern => pattern.IsMatch(name));
        }

        private void Add(string text)
        {
            foreach (Match match in AttributeValue.Matches(text))
            {
                string value = match.Groups[2].Value;
                if (value.IndexOf('{') < 0)
                {
                    _names.Add(value);
                }
                else if (Parameter.Replace(value, "").Length >= 2)
                {
                    string pattern = string.Join("\\w*", Parameter.Split(value).Select(Regex.Escape));
                    _builtPatterns.Add("^" + pattern + "$");
                }
            }
        }
    }
}
