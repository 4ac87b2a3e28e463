using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using System.Threading;
using System.Xml;
using System.Xml.Linq;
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

    // A template's attribute and its value: a name, or a name built from a part's parameters such as OnToggle{name}Click.
    private static readonly Regex AttributeValue = new("([\\w:.-]+)\\s*=\\s*([\"'])([A-Za-z_{][\\w{}]*)\\2", RegexOptions.CultureInvariant);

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
                    if (names.Names(method))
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

    /// <summary>
    /// The names that the templates of this build give, each template apart with the parts that it uses, so that a handler is excused
    /// only by a template that holds its class (or one derived from it). A clip set's events are called on the node that plays it, so
    /// they count for the templates that name the set; a set that no template names is played by code, and its events count for
    /// every class.
    /// </summary>
    private sealed class TemplateNames
    {
        private static readonly Regex Element = new("<([A-Za-z_][\\w.]*)", RegexOptions.CultureInvariant);

        private static readonly Regex Comment = new("<!--.*?-->", RegexOptions.CultureInvariant | RegexOptions.Singleline);

        // An element's start tag with its attributes, and each attribute of it, quoted either way.
        private static readonly Regex Tag = new("<([A-Za-z_][\\w.]*)((?:\\s+[\\w:.-]+\\s*=\\s*(?:\"[^\"]*\"|'[^']*'))*)\\s*/?>", RegexOptions.CultureInvariant);

        private static readonly Regex TagAttribute = new("([\\w:.-]+)\\s*=\\s*([\"'])(.*?)\\2", RegexOptions.CultureInvariant | RegexOptions.Singleline);

        private static readonly Regex WholeParameter = new("^\\{(\\w+)\\}$", RegexOptions.CultureInvariant);

        private readonly List<Unit> _units = [];
        private readonly Dictionary<string, List<Unit>> _parts = new(StringComparer.Ordinal);
        private readonly Unit _everywhere = new();
        private readonly Dictionary<string, HashSet<string>> _clipEvents = new(StringComparer.Ordinal);
        private readonly Compilation _compilation;
        private ILookup<string, INamedTypeSymbol>? _types;
        private HashSet<string>? _signals;
        private HashSet<string>? _namesakes;
        private Dictionary<Unit, HashSet<string>>? _handlerParameters;

        private TemplateNames(Compilation compilation) => _compilation = compilation;

        public static TemplateNames Read(ImmutableArray<AdditionalText> files, Compilation compilation, CancellationToken cancellation)
        {
            var names = new TemplateNames(compilation);
            foreach (var file in files)
            {
                if (string.Equals(Path.GetExtension(file.Path), ".xml", StringComparison.OrdinalIgnoreCase)
                    && file.GetText(cancellation) is { } text)
                {
                    names.AddFile(file.Path, text.ToString());
                }
            }

            // Tests and tools write small templates in strings, each one a template of its own.
            foreach (var tree in compilation.SyntaxTrees)
            {
                foreach (var token in tree.GetRoot(cancellation).DescendantTokens())
                {
                    if (token.IsKind(SyntaxKind.StringLiteralToken) || token.IsKind(SyntaxKind.MultiLineRawStringLiteralToken)
                        || token.IsKind(SyntaxKind.SingleLineRawStringLiteralToken) || token.IsKind(SyntaxKind.InterpolatedStringTextToken))
                    {
                        names.AddUnit(token.ValueText);
                    }
                }
            }

            return names;
        }

        /// <summary>Whether a template that holds the method's class, or a class derived from it, names the method.</summary>
        public bool Names(IMethodSymbol method)
        {
            if (_everywhere.Gives(method.Name))
            {
                return true;
            }

            var classes = ClassNames(method.ContainingType);
            var sets = _clipEvents.Where(set => set.Value.Contains(method.Name)).Select(set => set.Key).ToList();
            if (sets.Any(set => !_units.Any(unit => Reach(unit).Any(part => part.Gives(set)))))
            {
                return true;
            }

            Signals();
            return _units.Any(unit => Holds(Reach(unit), classes)
                && Reach(unit).Any(part => part.GivesHandler(method.Name, IsHandlerAttribute) || sets.Any(set => part.Gives(set))));
        }

        /// <summary>
        /// Whether an attribute of this element names a handler: one that binds a signal of a component, by the name the binder matches
        /// whatever its case, or, on a use of a part, a parameter that such an attribute in the part spells, also through a part that it
        /// uses or the part's first element, which takes what the part has no parameter for. Where the build knows no signals, every
        /// attribute may.
        /// </summary>
        private bool IsHandlerAttribute(string element, string attribute) => IsHandlerAttribute(element, attribute, []);

        private bool IsHandlerAttribute(string element, string attribute, HashSet<string> seen)
        {
            if (_signals is null || _signals.Contains(attribute))
            {
                return true;
            }

            return _parts.TryGetValue(element, out var parts) && seen.Add(element)
                && parts.Any(part => _handlerParameters![part].Contains(attribute)
                    || !part.Parameters.ContainsKey(attribute) && part.Root is { } root && IsHandlerAttribute(root, attribute, seen));
        }

        /// <summary>The names of the components' signals, and the parameters of each part that reach one, found again until none grows.</summary>
        private void Signals()
        {
            if (_handlerParameters is not null)
            {
                return;
            }

            _handlerParameters = _parts.Values.SelectMany(parts => parts).ToDictionary(part => part, _ => new HashSet<string>(StringComparer.Ordinal));
            if (_compilation.GetTypeByMetadataName("Carrom.Engine.SignalBase") is not { } signal)
            {
                return;
            }

            _signals = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            var assemblies = _compilation.SourceModule.ReferencedAssemblySymbols.Where(assembly => assembly.Name.StartsWith("Carrom.", StringComparison.Ordinal))
                .Append(_compilation.Assembly);
            foreach (var type in assemblies.SelectMany(assembly => AllTypes(assembly.GlobalNamespace)).SelectMany(WithNested))
            {
                foreach (var member in type.GetMembers())
                {
                    var held = member switch { IPropertySymbol property => property.Type, IFieldSymbol field => field.Type, _ => null };
                    if (held is INamedTypeSymbol named && DerivesFrom(named, signal))
                    {
                        _signals.Add(member.Name);
                    }
                }
            }

            bool grew;
            do
            {
                grew = false;
                foreach (var part in _handlerParameters.Keys)
                {
                    foreach (var (element, attributes) in part.Tags.Where(tag => tag.Element != "Part"))
                    {
                        foreach (var attribute in attributes.Where(attribute => IsHandlerAttribute(element, attribute.Key)))
                        {
                            foreach (Match parameter in Parameter.Matches(attribute.Value))
                            {
                                string name = parameter.Value.Substring(1, parameter.Value.Length - 2);
                                grew |= part.Parameters.ContainsKey(name) && _handlerParameters[part].Add(name);
                            }
                        }
                    }
                }
            }
            while (grew);
        }

        // A component is an element of its class's name, or one that a part builds from its parameters, such as {kind}ShopItem, where
        // what fills the parameter gives the rest. An element named like a part is that part, and a node's name is no class's.
        private bool Holds(List<Unit> reach, HashSet<string> classes) =>
            reach.Any(part => part.Elements.Any(element => classes.Contains(element) && !_parts.ContainsKey(element)))
            || reach.Any(part => part.BuiltClasses.Any(built => classes.Any(name => built.Pattern.Match(name) is { Success: true } match
                && built.Parameters.Select((parameter, at) => (parameter, at))
                    .All(each => Fill(part, each.parameter, reach, []).Contains(match.Groups[each.at + 1].Value)))));

        /// <summary>
        /// The values that may fill a parameter where a template or part spells it: a repeat's values or a let's in the same unit and,
        /// in a part, its own default and what every use of it in the template's reach gives that parameter, itself a value or a
        /// parameter of the user's. What a use gives beyond a part's parameters goes on to the part's first element, which may be a
        /// part in turn.
        /// </summary>
        private HashSet<string> Fill(Unit unit, string parameter, List<Unit> reach, HashSet<(Unit, string)> seen)
        {
            var values = new HashSet<string>(StringComparer.Ordinal);
            if (!seen.Add((unit, parameter)))
            {
                return values;
            }

            if (unit.Locals.TryGetValue(parameter, out var local))
            {
                values.UnionWith(local);
            }

            if (unit.PartId is { } id && unit.Parameters.ContainsKey(parameter))
            {
                Take(unit, unit.Parameters[parameter]);
                Given(id, []);
            }

            return values;

            void Given(string part, HashSet<string> parts)
            {
                if (!parts.Add(part))
                {
                    return;
                }

                foreach (var user in reach)
                {
                    foreach (var (element, attributes) in user.Tags)
                    {
                        if (element == part && attributes.TryGetValue(parameter, out string? given))
                        {
                            Take(user, given);
                        }
                    }

                    if (user.PartId is { } wrapper && user.Root == part && !user.Parameters.ContainsKey(parameter))
                    {
                        Given(wrapper, parts);
                    }
                }
            }

            void Take(Unit from, string value)
            {
                if (WholeParameter.Match(value) is { Success: true } passed)
                {
                    values.UnionWith(Fill(from, passed.Groups[1].Value, reach, seen));
                }
                else if (value.IndexOf('{') < 0 && value is not ("" or "?"))
                {
                    values.Add(value);
                }
            }
        }

        private HashSet<string> ClassNames(INamedTypeSymbol type)
        {
            _types ??= AllTypes(_compilation.Assembly.GlobalNamespace).ToLookup(each => each.Name, StringComparer.Ordinal);
            var names = new HashSet<string>(StringComparer.Ordinal) { type.Name };
            foreach (var candidate in _types.SelectMany(group => group))
            {
                for (var level = candidate.BaseType; level is not null; level = level.BaseType)
                {
                    if (SymbolEqualityComparer.Default.Equals(level.OriginalDefinition, type.OriginalDefinition))
                    {
                        names.Add(candidate.Name);
                        break;
                    }
                }
            }

            // Of classes that share a name, a template makes only one, and which one the build cannot tell: the name holds neither.
            _namesakes ??= _compilation.GetTypeByMetadataName("Carrom.Engine.Component") is { } component
                ? new HashSet<string>(
                    AllTypes(_compilation.Assembly.GlobalNamespace).SelectMany(WithNested)
                        .Where(each => !each.IsAbstract && DerivesFrom(each, component))
                        .GroupBy(each => each.Name, StringComparer.Ordinal).Where(group => group.Count() > 1).Select(group => group.Key),
                    StringComparer.Ordinal)
                : [];
            names.ExceptWith(_namesakes);
            return names;
        }

        private static IEnumerable<INamedTypeSymbol> WithNested(INamedTypeSymbol type) =>
            new[] { type }.Concat(type.GetTypeMembers().SelectMany(WithNested));

        private static IEnumerable<INamedTypeSymbol> AllTypes(INamespaceSymbol space)
        {
            foreach (var member in space.GetMembers())
            {
                if (member is INamespaceSymbol inner)
                {
                    foreach (var type in AllTypes(inner))
                    {
                        yield return type;
                    }
                }
                else if (member is INamedTypeSymbol type)
                {
                    yield return type;
                }
            }
        }

        /// <summary>A template with the parts that it uses, and theirs.</summary>
        private List<Unit> Reach(Unit unit)
        {
            if (unit.Reach is { } known)
            {
                return known;
            }

            var reach = new List<Unit>();
            var waiting = new Queue<Unit>([unit]);
            var seen = new HashSet<Unit>();
            while (waiting.Count > 0)
            {
                var next = waiting.Dequeue();
                if (!seen.Add(next))
                {
                    continue;
                }

                reach.Add(next);
                foreach (string element in next.Elements)
                {
                    foreach (var part in _parts.TryGetValue(element, out var parts) ? parts : [])
                    {
                        waiting.Enqueue(part);
                    }
                }
            }

            return unit.Reach = reach;
        }

        private void AddFile(string path, string text)
        {
            if (path.EndsWith(".clips.xml", StringComparison.OrdinalIgnoreCase))
            {
                AddClips(text);
                return;
            }

            // Each template of a file of several is its own; so is each part, which the templates that use it reach.
            XElement root;
            try
            {
                root = XDocument.Parse(text).Root!;
            }
            catch (XmlException)
            {
                AddUnit(text);
                return;
            }

            // A part excuses only through the templates that use it: one that none uses is never made.
            foreach (var template in (root.Name.LocalName == "Templates" ? root.Elements() : [root]).Where(element => element.Name.LocalName != "Part"))
            {
                AddUnit(template.ToString());
            }

            foreach (var part in root.DescendantsAndSelf("Part"))
            {
                string id = (string?)part.Attribute("id") ?? "";
                var unit = new Unit
                {
                    PartId = id,
                    Root = part.Elements().FirstOrDefault(element => element.Name.LocalName != "Let")?.Name.LocalName,
                };
                foreach (var parameter in part.Attributes().Where(attribute => attribute.Name.LocalName != "id"))
                {
                    unit.Parameters[parameter.Name.LocalName] = parameter.Value;
                }

                unit.Add(part.ToString());
                if (!_parts.TryGetValue(id, out var parts))
                {
                    _parts[id] = parts = [];
                }

                parts.Add(unit);
            }
        }

        private void AddClips(string text)
        {
            try
            {
                foreach (var set in XDocument.Parse(text).Descendants("ClipSet"))
                {
                    string name = (string?)set.Attribute("name") ?? "";
                    if (!_clipEvents.TryGetValue(name, out var events))
                    {
                        _clipEvents[name] = events = new HashSet<string>(StringComparer.Ordinal);
                    }

                    events.UnionWith(set.Descendants("Event").Select(cue => (string?)cue.Attribute("name") ?? ""));
                }
            }
            catch (XmlException)
            {
                _everywhere.Add(text);
            }
        }

        private void AddUnit(string text)
        {
            var unit = new Unit();
            unit.Add(text);
            if (text.Contains("<ClipSet") || text.Contains("<Clips"))
            {
                AddClips(text);
            }
            else
            {
                _units.Add(unit);
            }
        }

        /// <summary>The elements of one template or part, and the names that its attributes give.</summary>
        private sealed class Unit
        {
            private readonly HashSet<string> _names = new(StringComparer.Ordinal);
            private readonly HashSet<string> _builtPatterns = new(StringComparer.Ordinal);
            private List<Regex>? _built;

            public HashSet<string> Elements { get; } = new(StringComparer.Ordinal);

            /// <summary>Each element with its attributes as written, by which a part's uses fill its parameters.</summary>
            public List<(string Element, Dictionary<string, string> Attributes)> Tags { get; } = [];

            /// <summary>The values that a repeat or a let gives a name.</summary>
            public Dictionary<string, HashSet<string>> Locals { get; } = new(StringComparer.Ordinal);

            /// <summary>The class names that a part builds from its parameters, as patterns with the parameters in their order.</summary>
            public List<(Regex Pattern, string[] Parameters)> BuiltClasses { get; } = [];

            /// <summary>A part's id, its parameters with their defaults, and the element that the rest of a use's attributes go to.</summary>
            public string? PartId { get; set; }

            public Dictionary<string, string> Parameters { get; } = new(StringComparer.Ordinal);

            public string? Root { get; set; }

            public List<Unit>? Reach { get; set; }

            /// <summary>
            /// Whether an attribute that names a handler names this one: as it stands, or as a name built from parameters such as
            /// OnToggle{name}Click. A node's, a template's or a part's own name names none; a part's default is given as its parameter.
            /// </summary>
            public bool GivesHandler(string name, Func<string, string, bool> isHandler) =>
                Tags.Any(tag => tag.Attributes.Any(attribute => attribute.Key is not ("name" or "id")
                    && isHandler(tag.Element == "Part" && PartId is { } id ? id : tag.Element, attribute.Key)
                    && (attribute.Value.IndexOf('{') < 0 ? attribute.Value == name
                        : Parameter.Replace(attribute.Value, "").Length >= 2
                            && Regex.IsMatch(name, "^" + string.Join("\\w*", Parameter.Split(attribute.Value).Select(Regex.Escape)) + "$", RegexOptions.CultureInvariant))));

            /// <summary>Whether an attribute, other than a node's, a template's or a part's own name, names this.</summary>
            public bool Gives(string name)
            {
                _built ??= _builtPatterns.Select(pattern => new Regex(pattern, RegexOptions.CultureInvariant)).ToList();
                return _names.Contains(name) || _built.Any(pattern => pattern.IsMatch(name));
            }

            private void Local(string name, IEnumerable<string> values)
            {
                if (!Locals.TryGetValue(name, out var known))
                {
                    Locals[name] = known = new HashSet<string>(StringComparer.Ordinal);
                }

                known.UnionWith(values.Where(value => value.Length > 0 && value.IndexOf('{') < 0));
            }

            public void Add(string text)
            {
                // What a comment holds is never made.
                text = Comment.Replace(text, "");
                foreach (Match element in Element.Matches(text))
                {
                    Elements.Add(element.Groups[1].Value);
                }

                foreach (Match tag in Tag.Matches(text))
                {
                    var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
                    foreach (Match attribute in TagAttribute.Matches(tag.Groups[2].Value))
                    {
                        attributes[attribute.Groups[1].Value] = attribute.Groups[3].Value;
                    }

                    Tags.Add((tag.Groups[1].Value, attributes));
                    if (tag.Groups[1].Value == "Repeat" && attributes.TryGetValue("in", out string? range))
                    {
                        Local(attributes.TryGetValue("var", out string? variable) ? variable : "i", range.Split(';').Select(value => value.Trim()));
                    }
                    else if (tag.Groups[1].Value == "Let")
                    {
                        foreach (var let in attributes)
                        {
                            Local(let.Key, [let.Value]);
                        }
                    }
                }

                foreach (Match match in AttributeValue.Matches(text))
                {
                    // <Component is="Name"> stands for that component or part. A node's, a template's or a part's own name is no
                    // handler's, though it may fill a part's parameter.
                    bool names = match.Groups[1].Value == "is";
                    bool isOwnName = match.Groups[1].Value is "name" or "id";
                    string value = match.Groups[3].Value;
                    string pattern = "^" + string.Join("\\w*", Parameter.Split(value).Select(Regex.Escape)) + "$";
                    if (value.IndexOf('{') < 0)
                    {
                        if (!isOwnName)
                        {
                            _names.Add(value);
                        }

                        if (names)
                        {
                            Elements.Add(value);
                        }
                    }
                    else if (names)
                    {
                        BuiltClasses.Add((
                            new Regex("^" + string.Join("(\\w*)", Parameter.Split(value).Select(Regex.Escape)) + "$", RegexOptions.CultureInvariant),
                            [.. Parameter.Matches(value).Cast<Match>().Select(parameter => parameter.Value.Substring(1, parameter.Value.Length - 2))]));
                    }
                    else if (!isOwnName && Parameter.Replace(value, "").Length >= 2)
                    {
                        _builtPatterns.Add(pattern);
                    }
                }
            }
        }
    }
}
