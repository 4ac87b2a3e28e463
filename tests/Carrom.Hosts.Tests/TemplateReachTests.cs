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

        public sealed class NotClipped : Component
        {
            private void Opened() { }
        }

        public sealed class Spinning : Component
        {
            private void Spun() { }
        }

        public sealed class Orphaned : Component
        {
            private void OnOrphanClick() { }
        }

        public sealed class Extended : Base
        {
            private void OnOwnClick() { }
        }

        public sealed class Reward : Component
        {
            private void OnRewardClick() { }
        }

        public sealed class CoinShopItem : Component
        {
            private void OnBuyClick() { }
        }

        public sealed class GemShopItem : Component
        {
            private void OnBuyClick() { }
        }

        public sealed class Closing : Component
        {
            private void Close() { }
        }

        public sealed class Commented : Component
        {
            private void OnCommentedClick() { }
        }

        public sealed class Offer : Component
        {
            private void OnOfferClick() { }
        }

        public sealed class Window : Component
        {
            private void OnWindowClick() { }
        }

        public sealed class TextButton : Component
        {
            private void OnTextButtonClick() { }
        }

        public sealed class Lever : Component
        {
            private void OnPullClick() { }
        }

        public sealed class WoodShopItem : Component
        {
            private void OnBuyClick() { }
        }

        public sealed class Crank : Component
        {
            private void OnCrankClick() { }
        }

        public sealed class DeepShopItem : Component
        {
            private void OnBuyClick() { }
        }

        public sealed class Pedal : Component
        {
            private void OnPedalClick() { }
        }

        public sealed class Stone : Component
        {
            private void OnStoneClick() { }
        }

        public sealed class Ghost : Component
        {
            private void OnGhostClick() { }
        }

        public sealed class Gear : Component
        {
            private void OnGearClick() { }
        }

        public sealed class Bell : Component
        {
            private void OnBellClick() { }
        }

        public sealed class Keyed : Component
        {
            private void WatchAd() { }
            private void Refresh() { }
            private void ShowLabel() { }
            private void OnKeyedClick() { }
        }

        public sealed class Twin : Component
        {
            private void OnTwinClick() { }
        }

        namespace Elsewhere
        {
            public sealed class Twin : Component
            {
                private void OnTwinClick() { }
            }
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
              <Template name="Chest"><Clipped /><Animator clips="Chest" /></Template>
              <Template name="Plain"><Base /><Button onClick="OnOwnClick" /></Template>
              <Template name="Named"><Node name="Reward"><PictureButton onClick="OnRewardClick" /></Node></Template>
              <Template name="Offer"><Node name="Offer"><PictureButton onClick="OnOfferClick" /></Node></Template>
              <Template name="Framed"><Window><TextButton onClick="OnWindowClick" /><TextButton onClick="OnTextButtonClick" /></Window></Template>
              <Template name="Pulled"><PictureButton control="Lever" onClick="OnPullClick" /></Template>
              <Template name="Wound"><TextButton control="Crank" onClick="OnCrankClick" /></Template>
              <Template name="Shop"><Shelf kind="Coin" /><Image name="Gem" sprite="Gem" /></Template>
              <Template name="Crates"><Repeat var="kind" in="Iron;Wood"><Shelf kind="{kind}" /></Repeat></Template>
              <Template name="Close"><Closing /><Node name="Close" /></Template>
              <Template name="Old"><Commented /><!-- <Button onClick="OnCommentedClick" /> --></Template>
              <Template name="Twins"><Twin /><Button onClick="OnTwinClick" /></Template>
              <Template name="Keyed"><Keyed /><TextButton key="WatchAd" sprite="Refresh" text="{n}Label" onclick="OnKeyedClick" /></Template>
              <Template name="Deep"><Aisle kind="Deep" /><Foot /><Stones /><Geared control="Gear" /><Rung label="Bell" /></Template>
            </Templates>
            """),
        ("Screens.parts.xml", """
            <Templates>
              <Part id="UsesPart"><InPart /><Button onClick="OnPartClick" /></Part>
              <Part id="GivingPart" click="?"><Button onClick="{click}" /></Part>
              <Part id="NoneUses"><Orphaned /><Button onClick="OnOrphanClick" /></Part>
              <Part id="Shelf" kind="?"><Component is="{kind}ShopItem" /><Button onClick="OnBuyClick" /></Part>
              <Part id="PictureButton" onClick="" control="Button"><Image><Component is="{control}" onClick="{onClick}" /></Image></Part>
              <Part id="TextButton" key=""><PictureButton sprite="button" /></Part>
              <Part id="Window" titleKey=""><Node name="Frame"><Slot /></Node></Part>
              <Part id="Aisle" kind="?"><Shelf kind="{kind}" /></Part>
              <Part id="Foot" control="Pedal"><PictureButton control="{control}" onClick="OnPedalClick" /></Part>
              <Part id="Stones"><Node name="Stone"><PictureButton onClick="OnStoneClick" /></Node></Part>
              <Part id="Haunt"><PictureButton control="Ghost" onClick="OnGhostClick" /></Part>
              <Part id="Geared" control="Button"><Node name="Gears"><PictureButton onClick="OnGearClick" /></Node></Part>
              <Part id="Rung" label=""><PictureButton control="Button" sprite="{label}" onClick="OnBellClick" /></Part>
            </Templates>
            """),
        ("Chest.clips.xml", """<Clips><ClipSet name="Chest"><Clip name="open"><Event at="end" name="Opened" /></Clip></ClipSet></Clips>"""),
        ("Wheel.clips.xml", """<Clips><ClipSet name="Wheel"><Clip name="spin"><Event at="end" name="Spun" /></Clip></ClipSet></Clips>"""),
    ];

    // A handler is excused where a template holds its class, a class derived from it, or a part that it uses that holds it; a clip's
    // event where a template that holds the class names the clip set, or anywhere for a set that code alone plays. The same name in
    // another class's template, in a base class's, or in a part that no template uses, excuses nothing; nor does a node named like the
    // class, a node or a template named like the handler, or a comment. A part that builds its component's name from a parameter
    // holds the class that the template's value gives it: the parameter's own attribute on a use, also one handed on to the part's
    // first element, through a repeat or through a part that uses another, never another attribute's value such as a node's name or a sprite's,
    // nor a value given in a part that no template uses. Only an attribute that binds a signal, or a part's parameter that one spells, names a
    // handler: a key, a sprite or a text does not. Of two component classes of one name, a template
    // makes one that the build cannot tell, so the name holds neither.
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

        Assert.Equal(
            [
                "Bell.OnBellClick(149)", "Closing.Close(84)", "Commented.OnCommentedClick(89)", "Extended.OnOwnClick(64)", "Gear.OnGearClick(144)", "GemShopItem.OnBuyClick(79)",
                "Ghost.OnGhostClick(139)", "Keyed.Refresh(155)", "Keyed.ShowLabel(156)", "Keyed.WatchAd(154)", "NotAComponent.OnPlayClick(44)", "NotClipped.Opened(49)", "Offer.OnOfferClick(94)", "Orphaned.OnOrphanClick(59)", "Reward.OnRewardClick(69)",
                "Served.OnOther(6)", "Stone.OnStoneClick(134)", "TextButton.OnTextButtonClick(104)", "Twin.OnTwinClick(162)", "Twin.OnTwinClick(169)", "Unused.OnPartClick(12)", "Unused.OnPlayClick(11)", "Window.OnWindowClick(99)",
            ],
            unused.Order());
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
