using System.Collections.Immutable;
using Carrom.CodeStyle;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Carrom.Hosts.Tests;

public sealed class TemplateReachTests
{
    private const string Components = """
        using Carrom.Engine;

        public sealed class Served : Component
        {
            private void OnPlayClick() { }
            private void OnOther() { }
        }

        public sealed class Unused : Component
        {
            private void OnPlayClick() { }
            private void OnPartClick() { }
        }

        public class Base : Component
        {
            private void OnBaseClick() { }
        }

        public sealed class Derived : Base;

        public sealed class InPart : Component
        {
            private void OnPartClick() { }
        }

        public sealed class AbovePart : Component
        {
            private void OnGivenClick() { }
        }

        public sealed class Built : Component
        {
            private void OnToggleSoundClick() { }
        }

        public sealed class Clipped : Component
        {
            private void Opened() { }
        }

        public sealed class NotAComponent
        {
            private void OnPlayClick() { }
        }
        """;

    private static readonly (string, string)[] Templates =
    [
        ("Screens.xml", """
            <Templates>
              <Template name="Play"><Served /><TextButton onClick="OnPlayClick" /></Template>
              <Template name="Heir"><Derived /><Button onClick="OnBaseClick" /></Template>
              <Template name="Parted"><UsesPart /></Template>
              <Template name="Given"><AbovePart /><GivingPart click="OnGivenClick" /></Template>
              <Template name="Toggles"><Built /><Button onClick="OnToggle{name}Click" /></Template>
            </Templates>
            """),
        ("Screens.parts.xml", """
            <Templates>
              <Part id="UsesPart"><InPart /><Button onClick="OnPartClick" /></Part>
              <Part id="GivingPart" click="?"><Button onClick="{click}" /></Part>
            </Templates>
            """),
        ("Chest.clips.xml", """<Clips><ClipSet name="Chest"><Clip name="open"><Event at="end" name="Opened" /></Clip></ClipSet></Clips>"""),
    ];

    // A handler is excused where a template holds its class, a class derived from it, or a part that holds it; a clip's event
    // wherever it plays. The same name in another class's template excuses nothing.
    [Fact]
    public async Task A_handler_is_unused_unless_a_template_that_holds_its_class_names_it()
    {
        var compilation = SmallProgram.Compile("Components.cs", Components, typeof(Component).Assembly);
        var analysers = compilation.WithAnalyzers(
            [new EveryPrivateMethodUnused(), new TemplateReachSuppressor()],
            new CompilationWithAnalyzersOptions(new AnalyzerOptions(SmallProgram.Files(Templates)), null, true, false, reportSuppressedDiagnostics: true));

        var unused = (await analysers.GetAnalyzerDiagnosticsAsync())
            .Where(diagnostic => !diagnostic.IsSuppressed)
            .Select(diagnostic => $"{diagnostic.GetMessage()}({diagnostic.Location.GetLineSpan().StartLinePosition.Line + 1})");

        Assert.Equal(["NotAComponent.OnPlayClick(44)", "Served.OnOther(6)", "Unused.OnPartClick(12)", "Unused.OnPlayClick(11)"], unused.Order());
    }

    // A stand-in for the style rule, run by the test alone, never by a build.
#pragma warning disable RS1036, RS1041, RS2008

    /// <summary>Says of every private method what the style rule says of an unused one, for the suppressor to judge.</summary>
    [DiagnosticAnalyzer(LanguageNames.CSharp)]
    private sealed class EveryPrivateMethodUnused : DiagnosticAnalyzer
    {
        private static readonly DiagnosticDescriptor Unused = new("IDE0051", "Unused", "{0}", "Style", DiagnosticSeverity.Warning, true);

        public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Unused];

        public override void Initialize(AnalysisContext context)
        {
            context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
            context.EnableConcurrentExecution();
            context.RegisterSymbolAction(
                symbol =>
                {
                    if (symbol.Symbol is IMethodSymbol { MethodKind: MethodKind.Ordinary, DeclaredAccessibility: Accessibility.Private } method)
                    {
                        symbol.ReportDiagnostic(Diagnostic.Create(Unused, method.Locations[0], $"{method.ContainingType.Name}.{method.Name}"));
                    }
                },
                SymbolKind.Method);
        }
    }
#pragma warning restore RS1036, RS1041, RS2008
}
