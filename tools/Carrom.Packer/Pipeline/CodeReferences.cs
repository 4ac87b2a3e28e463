using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Carrom.Packer;

/// <summary>
/// A name of content that code hands to a parameter marked with <see cref="ContentNameAttribute"/>. The name and the bundle are
/// null where the code makes them while it runs.
/// </summary>
/// <param name="Kind">The asset's class; null for a bundle, a clip or a text key, or where a type argument was not known.</param>
/// <param name="Caller">The class and method that make the call, as "Class.Method", with a lambda's or an iterator's own method.</param>
/// <param name="HandedOn">Whether a name made while the game runs is a parameter of the caller's that has the mark too.</param>
/// <param name="CallerType">The class of <paramref name="Caller"/>.</param>
/// <param name="Source">Where a name made while the game runs comes from, where the code says: "reads from Class.Field", or "hands on in a
/// delegate of Class.Method" for a marked method made a delegate that is not called where it is made.</param>
public sealed record CodeReference(
    ContentNameAttribute Rule, Type? Kind, string? Name, string? Bundle, string Location, string Caller = "", bool HandedOn = false, Type? CallerType = null,
    string? Source = null)
{
    /// <summary>The offset of the instruction in the caller that spells the name, where it does.</summary>
    internal int SpelledAt { get; init; } = -1;
}

/// <summary>
/// Finds the names of content in compiled code: follows each method's instructions, keeping the constants on the evaluation stack,
/// and notes the line of every call to a marked parameter from the program database beside the assembly.
/// </summary>
public static class CodeReferences
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>The references in the code of types of one assembly and in their attributes.</summary>
    /// <param name="unread">Methods whose instructions could not be followed, which sound code has none of.</param>
    public static List<CodeReference> In(Assembly assembly, IEnumerable<Type> types, out List<string> unread)
    {
        using var lines = Lines.For(assembly);
        var found = new List<CodeReference>();
        unread = [];
        foreach (var type in types)
        {
            found.AddRange(InAttributes(type, lines));
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (method.GetMethodBody() is not { } body)
                {
                    continue;
                }

                try
                {
                    found.AddRange(new Walk(method, body, lines).Run());
                }
                catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or BadImageFormatException)
                {
                    unread.Add($"{type.FullName}.{method.Name}: {exception.Message}");
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Where code of the assemblies writes to an element of a static readonly array, or hands the array on where it could be written:
    /// stores it, returns it as an array, changes it through an interface such as <see cref="IList{T}"/>, or passes it as an array, a
    /// span, a changeable collection interface or a reference to a method that is not known to only read. The arrays may be of any of
    /// them, so that a table of the engine written by the game is found.
    /// </summary>
    public static List<(FieldInfo Field, string Location)> ArrayWrites(params IEnumerable<Assembly> assemblies)
    {
        var lines = assemblies.Distinct().ToDictionary(assembly => assembly.ManifestModule, Lines.For);
        try
        {
            var methods = lines.Keys.SelectMany(module => module.Assembly.GetTypes())
                .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                .Where(method => method.GetMethodBody() is not null).ToList();

            // The methods that write to an array parameter, and the fields that lambdas hold arrays in, found again until neither grows.
            var read = lines.Keys.ToHashSet();
            var writing = new HashSet<(Module Module, int Method, int Position)>();
            var captured = new Dictionary<FieldInfo, object>();
            var returning = new Dictionary<(Module, int), FieldInfo>();
            List<(object Table, string Location)> writes;
            int known;
            do
            {
                known = writing.Count + captured.Count + returning.Count;
                writes = [.. methods.SelectMany(method => WritesOf(method, lines[method.Module], writing, read, captured, returning))];
                writing.UnionWith(writes.Select(write => write.Table).OfType<ParameterInfo>()
                    .Select(parameter => (parameter.Member.Module, parameter.Member.MetadataToken, parameter.Position)));
            }
            while (writing.Count + captured.Count + returning.Count != known);

            return [.. writes.Where(write => write.Table is FieldInfo).Select(write => ((FieldInfo)write.Table, write.Location))];
        }
        finally
        {
            lines.Values.ToList().ForEach(each => each.Dispose());
        }
    }

    private static List<(object Table, string Location)> WritesOf(
        MethodBase method, Lines lines, IReadOnlySet<(Module, int, int)> writing, IReadOnlySet<Module> read, Dictionary<FieldInfo, object> captured,
        Dictionary<(Module, int), FieldInfo> returning)
    {
        var walk = new Walk(method, method.GetMethodBody()!, lines) { Writing = writing, Read = read, Captured = captured, Returning = returning };
        walk.Run();
        return walk.Writes;
    }

    private static IEnumerable<CodeReference> InAttributes(Type type, Lines lines)
    {
        foreach (var attribute in type.GetCustomAttributesData())
        {
            var parameters = attribute.Constructor.GetParameters();
            if (!parameters.Any(parameter => parameter.IsDefined(typeof(ContentNameAttribute))))
            {
                continue;
            }

            var arguments = attribute.ConstructorArguments.Select(argument => Value.Of(argument.Value as string)).ToArray();
            string location = lines.OfAttribute(type, attribute.AttributeType.Name);
            foreach (var reference in Marked(parameters, arguments, null, attribute.Constructor, location))
            {
                yield return reference;
            }
        }
    }

    private static IEnumerable<CodeReference> Marked(ParameterInfo[] parameters, Value[] arguments, Value? receiver, MethodBase callee, string location)
    {
        for (int index = 0; index < parameters.Length; index++)
        {
            if (parameters[index].GetCustomAttribute<ContentNameAttribute>() is not { } rule)
            {
                continue;
            }

            string? bundle = rule.BundleFrom switch
            {
                null => rule.Bundle,
                "this" => receiver?.Bundle,
                var from => Array.FindIndex(parameters, parameter => parameter.Name == from) is >= 0 and var at
                    ? arguments[at].Text
                    : throw new InvalidOperationException($"{callee.Name} has no parameter \"{from}\"."),
            };
            var argument = arguments[index];
            for (int text = 0; text < (argument.Texts?.Length ?? 0); text++)
            {
                yield return new CodeReference(rule, KindOf(rule.Kind, callee), argument.Texts![text], bundle, location)
                {
                    SpelledAt = argument.SpelledAt is { } spelled ? spelled[text] : -1,
                };
            }

            if (argument.Texts is null || argument.Passed)
            {
                string? source = argument.From is { DeclaringType: { } holder } from ? $"reads from {Dotted(holder)}.{from.Name}" : null;
                yield return new CodeReference(rule, KindOf(rule.Kind, callee), null, bundle, location, HandedOn: argument.Passed, Source: source);
            }
        }
    }

    private static Type? KindOf(ContentKind kind, MethodBase callee) => kind switch
    {
        // The asset's class is a type argument of the method, or else of its class, as a generic loader of one kind has it.
        ContentKind.Asset => AssetClass(callee.IsGenericMethod ? callee.GetGenericArguments() : [])
            ?? AssetClass(callee.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : []),
        ContentKind.Template => typeof(Template),
        ContentKind.Sprite => typeof(Sprite),
        ContentKind.SoundClip => typeof(SoundClip),
        ContentKind.TextAsset => typeof(TextAsset),
        ContentKind.FontFace => typeof(FontFace),
        _ => null,
    };

    private static Type? AssetClass(Type[] arguments) => arguments.FirstOrDefault(type => type.IsSubclassOf(typeof(Asset)));

    /// <summary>A class's name within the classes that hold it, as "Outer.Inner".</summary>
    internal static string Dotted(Type type) => type.DeclaringType is { } outer ? $"{Dotted(outer)}.{type.Name}" : type.Name;

    /// <summary>"Class.Method" of the code that makes a call, and the class: for a lambda, an iterator or an async method, the method that holds it.</summary>
    private static (Type? Type, string Name) Caller(MethodBase method)
    {
        var type = method.DeclaringType;
        string name = method.Name;
        while (type is { DeclaringType: not null } && (type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)) || type.Name.StartsWith('<')))
        {
            name = type.Name.StartsWith('<') && type.Name.IndexOf('>') is > 1 and var end ? type.Name[1..end] : name;
            type = type.DeclaringType;
        }

        if (name.StartsWith('<') && name.IndexOf('>') is > 1 and var close)
        {
            name = name[1..close];
        }

        // A constructor goes by its class's name, as it is written, and not by the dotted one it is compiled to.
        if (name is ".ctor" or ".cctor" && type is not null)
        {
            name = type.Name;
        }

        return (type, $"{(type is null ? "" : Dotted(type))}.{name}");
    }

    /// <summary>
    /// The texts that readonly fields hold, as their type's initialisers and constructors give them, and those that methods which take nothing
    /// always answer. Each is read once, whichever assembly asks.
    /// </summary>
    private static class Constants
    {
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Dictionary<FieldInfo, Value>> Fields = new();
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<MethodBase, Value> Methods = new();

        // What is being read on this thread, so that an initialiser or a method that comes back to itself is left unknown.
        [ThreadStatic]
        private static HashSet<object>? t_reading;

        [ThreadStatic]
        private static Dictionary<Type, Dictionary<FieldInfo, Value>>? t_giving;

        public static Value OfField(FieldInfo field)
        {
            if (field.DeclaringType is not { } type)
            {
                return default;
            }

            // An initialiser that reads a field of its own type sees what the fields were given before it.
            t_giving ??= [];
            if (!Fields.TryGetValue(type, out var values) && !t_giving.TryGetValue(type, out values))
            {
                values = [];
                t_giving[type] = values;
                try
                {
                    // Readonly fields are given their values by the initialisers and constructors, and by the init accessors.
                    var setters = type.GetMethods(Declared).Where(method => !method.IsStatic && method.Name.StartsWith("set_", StringComparison.Ordinal));
                    foreach (var giver in type.GetConstructors(Declared).Concat<MethodBase>(setters).Prepend(type.TypeInitializer))
                    {
                        if (giver?.GetMethodBody() is { } body)
                        {
                            new Walk(giver, body, Lines.Without(type.Assembly)) { Initialised = values }.Run();
                        }
                    }
                }
                catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or BadImageFormatException)
                {
                    values.Clear();
                }
                finally
                {
                    t_giving.Remove(type);
                }

                Fields.TryAdd(type, values);
            }

            return values.GetValueOrDefault(field) is { Table: null, Element: false } value ? value with { Bundle = null, SpelledAt = null, From = null } : default;
        }

        public static Value OfMethod(MethodBase method)
        {
            if (method.GetMethodBody() is not { } body || method.IsAbstract)
            {
                return default;
            }

            if (!Methods.TryGetValue(method, out var value))
            {
                value = Read(method, () =>
                {
                    var walk = new Walk(method, body, Lines.Without(method.Module.Assembly));
                    walk.Run();
                    return walk.Returned is { Passed: false, Table: null } returned ? returned with { Bundle = null, SpelledAt = null, From = null } : default;
                });
                Methods.TryAdd(method, value);
            }

            return value;
        }

        private static T? Read<T>(object what, Func<T> read)
        {
            t_reading ??= [];
            if (!t_reading.Add(what))
            {
                return default;
            }

            try
            {
                return read();
            }
            catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or BadImageFormatException)
            {
                return default;
            }
            finally
            {
                t_reading.Remove(what);
            }
        }
    }

    /// <summary>What is known of a value on the stack or in a local: the constants it may be, where it comes from a choice of them.</summary>
    /// <param name="Table">The static readonly array field or the array parameter that the value is, or is a part of.</param>
    /// <param name="Passed">Whether the value is, or may be, a parameter of the method's own that is marked as a name of content.</param>
    /// <param name="Held">Whether the value is a read-only holder of the field's arrays, such as a lazy value or a read-only list, and not one of them.</param>
    /// <param name="PartType">The type of a part of a table, where it is known: an item that cannot be an array is no part of it.</param>
    /// <param name="View">Whether the value is a static readonly table seen through a type that cannot change it, such as a read-only
    /// list or an immutable array: only a cast back, or the marshal's way to its array, lets code write to it.</param>
    private readonly record struct Value(
        string[]? Texts = null, string? Bundle = null, object? Table = null, bool Element = false, bool Passed = false, bool Held = false, Type? PartType = null,
        bool View = false, int[]? SpelledAt = null, FieldInfo? From = null, MethodBase? Target = null, int MadeAt = -1)
    {
        public string? Text => Texts is [var only] && !Passed ? only : null;

        private bool IsKnown => Texts is not null || Passed;

        private static bool IsNoDelegate(Value value) => value is { Texts: [], Table: null } || IsDelegateCache(value.From);

        private static bool IsDelegateCache(FieldInfo? field) =>
            field is { IsStatic: true, DeclaringType: { } holder } && typeof(Delegate).IsAssignableFrom(field.FieldType)
            && holder.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute));

        public static Value Of(string? text) => new(text is null ? null : [text]);

        public static Value Merge(Value one, Value other)
        {
            if (one == other)
            {
                return one;
            }

            // A method's delegate is made once and kept in a field of the compiler's: the field read is the delegate made. A local
            // that holds it is cleared at the end of an async method.
            if (one.Target is not null && IsNoDelegate(other) || other.Target is not null && IsNoDelegate(one))
            {
                return one.Target is not null ? one : other;
            }

            if (!(one.IsKnown && other.IsKnown && one.Table is null && other.Table is null))
            {
                return default;
            }

            if (one.Texts is null && other.Texts is null)
            {
                return new Value(Passed: one.Passed || other.Passed);
            }

            // Each text keeps the place that spells it first.
            var spelled = (one.Texts ?? []).Select((text, index) => (text, At: one.SpelledAt?[index] ?? -1))
                .Concat((other.Texts ?? []).Select((text, index) => (text, At: other.SpelledAt?[index] ?? -1)))
                .DistinctBy(each => each.text).ToList();
            return new Value([.. spelled.Select(each => each.text)], Passed: one.Passed || other.Passed, SpelledAt: [.. spelled.Select(each => each.At)]);
        }
    }

    private readonly record struct Instruction(int Offset, OpCode Code, long Operand, int[] Targets);

    /// <summary>One pass through a method's instructions in their order, with the stack as each branch left it.</summary>
    private sealed class Walk(MethodBase method, MethodBody body, Lines lines)
    {
        private readonly Module _module = method.Module;
        private readonly Dictionary<int, Value[]> _atTarget = [];
        private readonly Dictionary<int, Value> _locals = [];

        // The texts that the text locals given more than once hold on the way walked, and on the ways to each branch's target.
        private Dictionary<int, Value> _texts = [];
        private readonly Dictionary<int, Dictionary<int, Value>> _textsAtTarget = [];

        // The marked methods made delegates here, by where each is made, and those of them that are called here.
        private readonly Dictionary<int, MethodBase> _madeDelegates = [];
        private readonly HashSet<int> _calledDelegates = [];

        // The texts that a local given more than once may hold, such as a switch's, or a local of an async method or an iterator that
        // its state machine holds in a field: all that it is given in the method, as a first pass found them.
        private readonly Dictionary<object, Value> _given = [];
        private Dictionary<object, Value>? _joined;
        private List<Value> _stack = [];

        /// <summary>The methods of the assemblies read that are known to write to an array parameter; null when arrays are not followed.</summary>
        public IReadOnlySet<(Module Module, int Method, int Position)>? Writing { get; init; }

        /// <summary>Where a type's initialisers are followed: the value that they give each readonly text of the type.</summary>
        public Dictionary<FieldInfo, Value>? Initialised { get; init; }

        /// <summary>What the method returns, where it returns a text.</summary>
        public Value? Returned { get; private set; }

        /// <summary>The modules whose methods <see cref="Writing"/> has judged.</summary>
        public IReadOnlySet<Module>? Read { get; init; }

        /// <summary>Fields of the classes that hold a lambda's variables, with the array that each was given.</summary>
        public Dictionary<FieldInfo, object>? Captured { get; init; }

        /// <summary>The methods that hand out a static readonly array as a view of it, such as a read-only list, with the array.</summary>
        public Dictionary<(Module Module, int Method), FieldInfo>? Returning { get; init; }

        public List<(object Table, string Location)> Writes { get; } = [];

        public List<CodeReference> Run()
        {
            var instructions = Decode(body.GetILAsByteArray() ?? []);
            var stores = instructions.Where(instruction => LocalStored(instruction) is not null).CountBy(instruction => LocalStored(instruction)!.Value)
                .ToDictionary();
            var handlers = body.ExceptionHandlingClauses
                .SelectMany(clause => clause.Flags == ExceptionHandlingClauseOptions.Filter
                    ? [(clause.FilterOffset, true), (clause.HandlerOffset, true)]
                    : new[] { (clause.HandlerOffset, clause.Flags == ExceptionHandlingClauseOptions.Clause) })
                .ToDictionary(handler => handler.Item1, handler => handler.Item2);
            if (_joined is null && (stores.Any(store => store.Value > 1 && IsText(store.Key)) || IsStateMachine))
            {
                var first = new Walk(method, body, lines)
                {
                    Writing = Writing,
                    Read = Read,
                    Captured = Captured is null ? null : new(Captured),
                    Returning = Returning is null ? null : new(Returning),
                    Initialised = Initialised is null ? null : new(Initialised),
                    _joined = [],
                };
                first.Run();
                _joined = first._given.Where(given => given.Key is not int local || IsText(local)).ToDictionary();
            }

            _joined ??= [];
            var found = new List<CodeReference>();
            bool reachable = true;

            // A text local given more than once holds what the way to each read gave it, so that a local which two switches share
            // holds each one's texts at its own call. Where the way in is not followed, at a handler or the head of a loop, it may
            // hold all that the method gives it.
            var loopHeads = instructions.SelectMany(instruction => instruction.Targets.Where(target => target <= instruction.Offset)).ToHashSet();
            foreach (var instruction in instructions)
            {
                if (handlers.TryGetValue(instruction.Offset, out bool catches))
                {
                    _stack = catches ? [default] : [];
                    Rejoin();
                }
                else if (_atTarget.Remove(instruction.Offset, out var saved))
                {
                    _stack = reachable ? Merge(_stack, saved) : [.. saved];
                    var savedTexts = _textsAtTarget[instruction.Offset];
                    _texts = reachable ? MergeTexts(_texts, savedTexts) : new(savedTexts);
                }
                else if (!reachable)
                {
                    _stack = [];
                }

                if (loopHeads.Contains(instruction.Offset))
                {
                    Rejoin();
                }

                reachable = Step(instruction, stores, found);
            }

            foreach (var (at, target) in _madeDelegates.Where(made => !_calledDelegates.Contains(made.Key)))
            {
                var (type, caller) = Caller(method);
                found.AddRange(Marked(target.GetParameters(), [.. target.GetParameters().Select(_ => default(Value))], null, target, "")
                    .Select(reference => reference with
                    {
                        Location = lines.At(method, at, null),
                        Caller = caller,
                        CallerType = type,
                        Source = $"hands on in a delegate of {(target.DeclaringType is { } holder ? Dotted(holder) + "." : "")}{target.Name}",
                    }));
            }

            return found;
        }

        // A local that one way does not give is not read after the ways meet, as the compiler sees to.
        private static Dictionary<int, Value> MergeTexts(Dictionary<int, Value> one, Dictionary<int, Value> other) =>
            one.Keys.Union(other.Keys).ToDictionary(
                local => local,
                local => one.TryGetValue(local, out var first) && other.TryGetValue(local, out var second) ? Value.Merge(first, second)
                    : one.TryGetValue(local, out var only) ? only : other[local]);

        private void Rejoin()
        {
            foreach (int local in _texts.Keys.ToList())
            {
                _texts[local] = _joined!.GetValueOrDefault(local);
            }
        }

        private static List<Value> Merge(List<Value> current, Value[] saved) =>
            current.Count == saved.Length ? [.. current.Zip(saved, Value.Merge)] : current;

        // A text whose address is taken may be given anything through it.
        private bool IsText(int local) =>
            body.LocalVariables[local].LocalType == typeof(string) && !AddressTaken.Contains(local);

        private HashSet<int> AddressTaken => _addressTaken ??= [.. Decode(body.GetILAsByteArray() ?? [])
            .Where(instruction => instruction.Code == OpCodes.Ldloca || instruction.Code == OpCodes.Ldloca_S).Select(instruction => (int)instruction.Operand)];

        private HashSet<int>? _addressTaken;

        private bool IsStateMachine => method.Name == "MoveNext" && IsLambdaHeld(method.DeclaringType!);

        // A local text or delegate of the state machine's method, which only that method gives a value; the parameters it holds are
        // given elsewhere.
        private bool IsHoistedText(FieldInfo field) =>
            (field.FieldType == typeof(string) || typeof(Delegate).IsAssignableFrom(field.FieldType)) && field.DeclaringType == method.DeclaringType && field.Name.StartsWith('<')
            && !HoistedAddressTaken.Contains(field);

        private HashSet<FieldInfo> HoistedAddressTaken => _hoistedAddressTaken ??= [.. Decode(body.GetILAsByteArray() ?? [])
            .Where(instruction => instruction.Code == OpCodes.Ldflda).Select(Field)];

        private HashSet<FieldInfo>? _hoistedAddressTaken;

        private static int? LocalStored(Instruction instruction) => instruction.Code.Value switch
        {
            0x0A or 0x0B or 0x0C or 0x0D => instruction.Code.Value - 0x0A,
            _ when instruction.Code == OpCodes.Stloc_S || instruction.Code == OpCodes.Stloc => (int)instruction.Operand,
            _ when instruction.Code == OpCodes.Ldloca_S || instruction.Code == OpCodes.Ldloca => (int)instruction.Operand,
            _ => null,
        };

        /// <summary>Carries out one instruction on the stack; false if the next one is not reached from it.</summary>
        private bool Step(Instruction instruction, Dictionary<int, int> stores, List<CodeReference> found)
        {
            var code = instruction.Code;
            if (code == OpCodes.Ldstr)
            {
                _stack.Add(new Value([_module.ResolveString((int)instruction.Operand)], SpelledAt: [instruction.Offset]));
            }
            else if (code == OpCodes.Ldftn || code == OpCodes.Ldvirtftn)
            {
                // A marked method made a delegate: its names are checked where the delegate is called here, and are made at run time
                // wherever else it goes.
                if (code == OpCodes.Ldvirtftn)
                {
                    Pop(1);
                }

                var target = _module.ResolveMethod((int)instruction.Operand, TypeArguments(), MethodArguments());
                bool marked = target is not null && target.GetParameters().Any(parameter => parameter.IsDefined(typeof(ContentNameAttribute)));
                _stack.Add(marked ? new Value(Target: target, MadeAt: instruction.Offset) : default);
                if (marked)
                {
                    _madeDelegates.TryAdd(instruction.Offset, target!);
                }
            }
            else if (code == OpCodes.Ldnull)
            {
                // No name at all: the usual one, where a parameter takes that.
                _stack.Add(new Value(Texts: []));
            }
            else if (code == OpCodes.Dup)
            {
                var top = Pop(1)[0];
                _stack.Add(top);
                _stack.Add(top);
            }
            else if (LocalRead(code, instruction.Operand) is { } read)
            {
                _stack.Add(stores.GetValueOrDefault(read) == 1 ? _locals.GetValueOrDefault(read)
                    : _texts.TryGetValue(read, out var given) ? given
                    : _joined!.GetValueOrDefault(read));
            }
            else if (ArgumentRead(code, instruction.Operand) is { } argument)
            {
                var parameter = Parameter(argument);
                _stack.Add(new Value(
                    Table: parameter is not null && MayHoldArray(parameter.ParameterType) ? parameter : null,
                    Passed: parameter?.IsDefined(typeof(ContentNameAttribute)) == true));
            }
            else if ((code == OpCodes.Ldarga || code == OpCodes.Ldarga_S) && Parameter((int)instruction.Operand) is { ParameterType.IsGenericParameter: true } generic)
            {
                // A type argument's methods are called through its address: the array that it may be is the one changed.
                _stack.Add(new Value(Table: generic));
            }
            else if (LocalStored(instruction) is { } stored && code != OpCodes.Ldloca && code != OpCodes.Ldloca_S)
            {
                _locals[stored] = Pop(1)[0];
                if (stores.GetValueOrDefault(stored) != 1)
                {
                    if (IsText(stored))
                    {
                        _texts[stored] = _locals[stored];
                    }

                    Written(_locals[stored], instruction.Offset);
                    _given[stored] = _given.TryGetValue(stored, out var earlier) ? Value.Merge(earlier, _locals[stored]) : _locals[stored];
                }
            }
            else if (code == OpCodes.Ldsfld)
            {
                var field = Field(instruction);
                _stack.Add(field switch
                {
                    { IsInitOnly: true, FieldType.IsArray: true } => new Value(Table: field, PartType: field.FieldType, From: field),
                    { IsInitOnly: true } when Writing is not null && HoldsArrays(field.FieldType) => new Value(Table: field, Held: true, From: field),
                    { IsInitOnly: true } when Writing is not null && IsView(field.FieldType) => new Value(Table: field, View: true, From: field),
                    { IsInitOnly: true } when field.FieldType == typeof(string) && Constants.OfField(field) is { Texts: not null } known => known,
                    _ => new Value(From: field),
                });
            }
            else if (code == OpCodes.Stsfld && Initialised is not null && Field(instruction) is { IsInitOnly: true } text && text.FieldType == typeof(string))
            {
                var value = Pop(1)[0];
                Initialised[text] = Initialised.TryGetValue(text, out var earlier) ? Value.Merge(earlier, value) : value;
            }
            else if (code == OpCodes.Castclass || code == OpCodes.Isinst)
            {
                // An array seen as one of its interfaces is the same array; a read-only view cast back to what is behind it can change it.
                var value = Pop(1)[0];
                _stack.Add(value.View && !IsView(_module.ResolveType((int)instruction.Operand, TypeArguments(), MethodArguments())) ? value with { View = false } : value);
            }
            else if (code == OpCodes.Ldelem_Ref)
            {
                // The item of an array of arrays is an array of the table too; a text or a number read out of it is not.
                var array = Pop(2)[0];
                var item = array.PartType?.GetElementType();
                _stack.Add(array.Table is null || item is not null && !MayHoldArray(item) ? new Value(From: array.From) : array with { Element = false, PartType = item });
            }
            else if (code == OpCodes.Ldelema)
            {
                var array = Pop(2)[0];
                _stack.Add(array.Table is null ? default : array with { Element = true });
            }
            else if (code == OpCodes.Ret && method is MethodInfo { ReturnType.IsArray: true } && _stack.Count > 0)
            {
                Written(Pop(1)[0], instruction.Offset);
            }
            else if (code == OpCodes.Ret && Returning is not null && _stack is [.., { Table: FieldInfo view, Element: false }])
            {
                // An array handed out as a read-only list is the array still, which a caller may cast back and change.
                Pop(1);
                Returning[(_module, method.MetadataToken)] = view;
            }
            else if (code == OpCodes.Ret && method is MethodInfo { ReturnType: var type } && type == typeof(string) && _stack.Count > 0)
            {
                var value = Pop(1)[0];
                Returned = Returned is { } earlier ? Value.Merge(earlier, value) : value;
            }
            else if ((code == OpCodes.Ldfld || code == OpCodes.Stfld) && IsStateMachine && Field(instruction) is var hoisted && IsHoistedText(hoisted))
            {
                if (code == OpCodes.Ldfld)
                {
                    Pop(1);
                    _stack.Add(_joined!.GetValueOrDefault(hoisted));
                }
                else
                {
                    var value = Pop(2)[1];
                    _given[hoisted] = _given.TryGetValue(hoisted, out var earlier) ? Value.Merge(earlier, value) : value;
                }
            }
            else if (code == OpCodes.Ldfld && Field(instruction) is { IsInitOnly: true } own && own.FieldType == typeof(string) && !IsLambdaHeld(own))
            {
                Pop(1);
                _stack.Add(Constants.OfField(own));
            }
            else if (code == OpCodes.Stfld && Initialised is not null && Field(instruction) is { IsInitOnly: true } set && set.FieldType == typeof(string))
            {
                var value = Pop(2)[1];
                Initialised[set] = Initialised.TryGetValue(set, out var earlier) ? Value.Merge(earlier, value) : value;
            }
            else if ((code == OpCodes.Stfld || code == OpCodes.Ldfld) && Captured is not null && Field(instruction) is var field && IsLambdaHeld(field))
            {
                var popped = Pop(code == OpCodes.Stfld ? 2 : 1);
                if (code == OpCodes.Ldfld)
                {
                    _stack.Add(Captured.TryGetValue(field, out var table) ? new Value(Table: table) : default);
                }
                else if (popped[1].Table is { } table && !popped[1].Element && !popped[1].View)
                {
                    Captured[field] = table;
                }
            }
            else if (Stores(code))
            {
                Pop(Pops(code)).ToList().ForEach(value => Written(value, instruction.Offset));
            }
            else if (code == OpCodes.Call || code == OpCodes.Callvirt || code == OpCodes.Newobj)
            {
                Call(code, (int)instruction.Operand, instruction.Offset, found);
            }
            else if (code == OpCodes.Calli || code == OpCodes.Jmp)
            {
                throw new InvalidOperationException($"{code.Name} is not followed.");
            }
            else
            {
                // What is read out of a static field's tuple, record or array still comes from the field, also through the address of
                // a single tuple or record held in it.
                var popped = Pop(Pops(code));
                var from = code == OpCodes.Ldsflda ? Field(instruction)
                    : code.Name!.StartsWith("ld", StringComparison.Ordinal) && popped is [{ From: { } source }, ..] ? source : null;
                for (int pushed = Pushes(code); pushed > 0; pushed--)
                {
                    _stack.Add(new Value(From: from));
                }
            }

            if (code == OpCodes.Leave || code == OpCodes.Leave_S)
            {
                _stack.Clear();
            }

            foreach (int target in instruction.Targets)
            {
                if (target > instruction.Offset)
                {
                    _atTarget[target] = _atTarget.TryGetValue(target, out var other) ? [.. Merge(_stack, other)] : [.. _stack];
                    _textsAtTarget[target] = _textsAtTarget.TryGetValue(target, out var otherTexts) ? MergeTexts(_texts, otherTexts) : new(_texts);
                }
            }

            return code.FlowControl is not (FlowControl.Branch or FlowControl.Return or FlowControl.Throw);
        }

        /// <summary>Whether an instruction stores: into an array, through an address or into a field, all of which a table must not meet.</summary>
        private static bool Stores(OpCode code) =>
            code.Name!.StartsWith("stelem", StringComparison.Ordinal) || code.Name.StartsWith("stind", StringComparison.Ordinal)
            || code == OpCodes.Stobj || code == OpCodes.Initobj || code == OpCodes.Cpobj || code == OpCodes.Stfld || code == OpCodes.Stsfld;

        private void Written(Value value, int offset)
        {
            if (Writing is not null && value.Table is { } table && !value.Held && !value.View)
            {
                Writes.Add((table, lines.At(method, offset, null)));
            }
        }

        private void Call(OpCode code, int token, int offset, List<CodeReference> found)
        {
            var callee = _module.ResolveMethod(token, TypeArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null)
                ?? throw new InvalidOperationException("A called method is not found.");
            var parameters = callee.GetParameters();
            var arguments = Pop(parameters.Length);
            Value? receiver = callee.IsStatic || code == OpCodes.Newobj ? null : Pop(1)[0];
            for (int index = 0; index < parameters.Length; index++)
            {
                if (!OnlyReads(callee, parameters[index]))
                {
                    Written(arguments[index] with { Element = false }, offset);
                }
            }

            if (receiver is { Table: not null } self && (self.Element ? !IsReadOnly(callee) : Changers.Contains(callee.Name)))
            {
                Written(self, offset);
            }
            // A marked method's delegate called here is the method called.
            var (called, calledParameters) = receiver is { Target: { } target } && callee.Name == "Invoke" && typeof(Delegate).IsAssignableFrom(callee.DeclaringType)
                ? (target, target.GetParameters())
                : (callee, parameters);
            if (called != callee && calledParameters.Length == parameters.Length)
            {
                _calledDelegates.Add(receiver!.Value.MadeAt);
            }

            var references = calledParameters.Length == parameters.Length ? Marked(calledParameters, arguments, called == callee ? receiver : null, called, "").ToList() : [];
            var (callerType, caller) = Caller(method);
            found.AddRange(references.Select(reference => reference with
            {
                Location = lines.At(method, reference.SpelledAt >= 0 ? reference.SpelledAt : offset, reference.Name),
                Caller = caller,
                CallerType = callerType,
            }));

            if (code == OpCodes.Newobj)
            {
                _stack.Add(typeof(Delegate).IsAssignableFrom(callee.DeclaringType) && arguments is [_, { Target: not null } made] ? made : default);
            }
            else if (callee is MethodInfo { ReturnType: var returned } && returned != typeof(void))
            {
                // A bundle opened by a constant path is known to what is loaded from it, and a method that takes nothing and always
                // answers the same text, such as a property, is that text.
                var opened = references.Find(reference => reference.Rule.Kind == ContentKind.Bundle);
                // An array taken out of a holder of the field's arrays is one of them.
                var holder = receiver is { Held: true } ? receiver : arguments is [{ Held: true } first, ..] && callee.IsStatic ? first : null;
                _stack.Add(returned == typeof(AssetBundle) && opened is { Name: { } path } ? new Value(Bundle: path)
                    : holder is { Table: { } held } && returned.IsArray ? new Value(Table: held, PartType: returned)
                    : Returning?.GetValueOrDefault((callee.Module, callee.MetadataToken)) is { } view ? new Value(Table: view, View: IsView(view.FieldType))
                    : callee.DeclaringType == typeof(System.Runtime.InteropServices.ImmutableCollectionsMarshal) && callee.Name == "AsArray"
                        && arguments is [{ Table: { } marshalled }] ? new Value(Table: marshalled, PartType: returned)
                    : returned == typeof(string) && parameters.Length == 0 && (callee.IsStatic || !callee.IsVirtual || callee.IsFinal) && Constants.OfMethod(callee) is { Texts: not null } known ? known
                    : new Value(From: receiver?.From));
            }
        }

        private static readonly HashSet<string> ArrayReaders =
        [
            "IndexOf", "LastIndexOf", "Find", "FindAll", "FindIndex", "FindLast", "FindLastIndex", "Exists", "TrueForAll", "BinarySearch",
            "AsReadOnly", "ConvertAll", "ForEach", "Contains",
        ];

        // What an array's own methods and the collection interfaces that it has call the ways of changing one.
        private static readonly HashSet<string> Changers = ["SetValue", "Initialize", "set_Item", "Add", "Insert", "Remove", "RemoveAt", "Clear"];

        private static readonly Type[] ChangeableInterfaces = [typeof(IList<>), typeof(ICollection<>), typeof(System.Collections.IList), typeof(System.Collections.ICollection)];

        /// <summary>Whether a parameter of this type may be handed an array that it can change.</summary>
        private static bool CanBeArray(Type type) =>
            type.IsArray || type == typeof(Array)
            || ChangeableInterfaces.Contains(type.IsGenericType ? type.GetGenericTypeDefinition() : type);

        /// <summary>Whether a type is a generic holder of arrays, such as <c>Lazy&lt;int[]&gt;</c> or <c>IReadOnlyList&lt;int[]&gt;</c>.</summary>
        private static bool HoldsArrays(Type type) => type is { IsGenericType: true, IsArray: false } && type.GetGenericArguments().Any(argument => argument.IsArray);

        private static readonly Type[] ViewInterfaces = [typeof(IEnumerable<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>)];

        private static readonly Type[] ReadOnlyTypes =
        [
            typeof(IEnumerable<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>), typeof(IReadOnlyDictionary<,>), typeof(IReadOnlySet<>),
            typeof(System.Collections.Immutable.ImmutableArray<>),
        ];

        /// <summary>Whether a table of this type can be changed only once it is cast back, or taken out of it as an array.</summary>
        private static bool IsView(Type type) => type is { IsGenericType: true } && ReadOnlyTypes.Contains(type.GetGenericTypeDefinition());

        /// <summary>
        /// Whether a parameter of this type may be handed an array that the method changes, itself or once it casts it back from an
        /// object, a sequence or a type argument: the code of ours that takes one is read for that.
        /// </summary>
        private static bool MayHoldArray(Type type) =>
            CanBeArray(type) || type == typeof(object) || type == typeof(System.Collections.IEnumerable) || type.IsGenericParameter
            || type is { IsInterface: true, IsGenericType: true } view && ViewInterfaces.Contains(view.GetGenericTypeDefinition());

        /// <summary>Whether a method only reads an array that it takes as this parameter.</summary>
        private bool OnlyReads(MethodBase callee, ParameterInfo parameter) =>
            parameter.ParameterType is var type
            && !(CanBeArray(type) || type.IsByRef || type is { IsGenericType: true } generic && generic.GetGenericTypeDefinition() == typeof(Span<>))
            && !(MayHoldArray(type) && Read?.Contains(callee.Module) == true)
            || Writing?.Contains((callee.Module, callee.MetadataToken, parameter.Position)) == false && Read?.Contains(callee.Module) == true
            || callee.DeclaringType == typeof(string)
            || callee.DeclaringType == typeof(Array) && ArrayReaders.Contains(callee.Name)
            || callee.DeclaringType is { IsGenericType: true } owner && (owner.GetGenericTypeDefinition() == typeof(ReadOnlySpan<>) || owner.GetGenericTypeDefinition() == typeof(ReadOnlyMemory<>));

        private static bool IsReadOnly(MethodBase callee) =>
            callee.IsDefined(typeof(System.Runtime.CompilerServices.IsReadOnlyAttribute))
            || callee.DeclaringType?.IsDefined(typeof(System.Runtime.CompilerServices.IsReadOnlyAttribute)) == true;

        private static bool IsLambdaHeld(FieldInfo field) => field.DeclaringType is { } type && IsLambdaHeld(type);

        private static bool IsLambdaHeld(Type type) => type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute));

        private FieldInfo Field(Instruction instruction) =>
            _module.ResolveField((int)instruction.Operand, TypeArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null)
            ?? throw new InvalidOperationException("A field is not found.");

        private Type[]? TypeArguments() => method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;

        private Type[]? MethodArguments() => method.IsGenericMethod ? method.GetGenericArguments() : null;

        private ParameterInfo? Parameter(int argument) => (method.IsStatic ? argument : argument - 1) is >= 0 and var index ? method.GetParameters()[index] : null;

        private Value[] Pop(int count)
        {
            if (count > _stack.Count)
            {
                throw new InvalidOperationException($"The stack runs dry in {method.Name}.");
            }

            var popped = _stack[^count..].ToArray();
            _stack.RemoveRange(_stack.Count - count, count);
            return popped;
        }

        private int Pops(OpCode code) => code.StackBehaviourPop switch
        {
            StackBehaviour.Pop0 => 0,
            StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
            StackBehaviour.Pop1_pop1 or StackBehaviour.Popi_pop1 or StackBehaviour.Popi_popi or StackBehaviour.Popi_popi8
                or StackBehaviour.Popi_popr4 or StackBehaviour.Popi_popr8 or StackBehaviour.Popref_pop1 or StackBehaviour.Popref_popi => 2,
            StackBehaviour.Varpop when code == OpCodes.Ret => _stack.Count,
            StackBehaviour.Varpop => throw new InvalidOperationException($"{code.Name} is not followed."),
            _ => 3,
        };

        private static int Pushes(OpCode code) => code.StackBehaviourPush switch
        {
            StackBehaviour.Push0 => 0,
            StackBehaviour.Push1_push1 => 2,
            _ => 1,
        };

        private static int? LocalRead(OpCode code, long operand) => code.Value switch
        {
            0x06 or 0x07 or 0x08 or 0x09 => code.Value - 0x06,
            _ when code == OpCodes.Ldloc_S || code == OpCodes.Ldloc => (int)operand,
            _ => null,
        };

        private static int? ArgumentRead(OpCode code, long operand) => code.Value switch
        {
            0x02 or 0x03 or 0x04 or 0x05 => code.Value - 0x02,
            _ when code == OpCodes.Ldarg_S || code == OpCodes.Ldarg => (int)operand,
            _ => null,
        };

        private static List<Instruction> Decode(byte[] il)
        {
            var instructions = new List<Instruction>();
            int at = 0;
            while (at < il.Length)
            {
                int offset = at;
                short value = il[at++];
                if (value == 0xFE)
                {
                    value = (short)(0xFE00 | il[at++]);
                }

                var code = Codes.TryGetValue(value, out var known) ? known : throw new BadImageFormatException($"Unknown instruction {value:x}.");
                (long operand, int[] targets, int size) = code.OperandType switch
                {
                    OperandType.InlineNone => (0L, [], 0),
                    OperandType.ShortInlineBrTarget => (0, [offset + code.Size + 1 + (sbyte)il[at]], 1),
                    OperandType.ShortInlineI or OperandType.ShortInlineVar => (il[at], [], 1),
                    OperandType.InlineVar => (BitConverter.ToUInt16(il, at), [], 2),
                    OperandType.InlineBrTarget => (0, [offset + code.Size + 4 + BitConverter.ToInt32(il, at)], 4),
                    OperandType.InlineI8 or OperandType.InlineR => (0, [], 8),
                    OperandType.InlineSwitch => Switch(il, at),
                    _ => (BitConverter.ToInt32(il, at), [], 4),
                };
                at += size;
                instructions.Add(new Instruction(offset, code, operand, targets));
            }

            return instructions;
        }

        private static (long, int[], int) Switch(byte[] il, int at)
        {
            int count = BitConverter.ToInt32(il, at);
            int next = at + 4 + (count * 4);
            return (0, [.. Enumerable.Range(0, count).Select(index => next + BitConverter.ToInt32(il, at + 4 + (index * 4)))], 4 + (count * 4));
        }
    }

    /// <summary>The source lines of an assembly's methods, from its portable program database.</summary>
    private sealed class Lines : IDisposable
    {
        private readonly MetadataReaderProvider? _provider;
        private readonly MetadataReader? _reader;
        private readonly string _assembly;
        private readonly Dictionary<string, string[]> _sources = [];

        private Lines(Assembly assembly, bool read = true)
        {
            _assembly = assembly.GetName().Name!;
            string database = Path.ChangeExtension(assembly.Location, ".pdb");
            if (read && File.Exists(database))
            {
                _provider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(database));
                _reader = _provider.GetMetadataReader();
            }
        }

        public static Lines For(Assembly assembly) => new(assembly);

        /// <summary>No lines: for a walk whose references are not reported.</summary>
        public static Lines Without(Assembly assembly) => new(assembly, read: false);

        /// <summary>"file(line)" of the statement that holds an instruction: the line in it that spells the name, if one does.</summary>
        public string At(MethodBase method, int offset, string? name)
        {
            var point = Points(method).LastOrDefault(point => point.Offset <= offset && !point.IsHidden);
            if (point.Document.IsNil)
            {
                return $"{_assembly}: {method.DeclaringType?.FullName}.{method.Name}";
            }

            string file = Document(point);
            var source = Source(file);
            int line = Enumerable.Range(point.StartLine, Math.Max(0, Math.Min(point.EndLine, source.Length) - point.StartLine + 1))
                .FirstOrDefault(line => name is not null && source[line - 1].Contains($"\"{name}\"", StringComparison.Ordinal), point.StartLine);
            return $"{file}({line})";
        }

        /// <summary>"file(line)" of an attribute on a type, found by its name in the type's source.</summary>
        public string OfAttribute(Type type, string attribute)
        {
            string shortName = attribute.EndsWith("Attribute", StringComparison.Ordinal) ? attribute[..^"Attribute".Length] : attribute;
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (Points(method).FirstOrDefault(point => !point.IsHidden) is { Document.IsNil: false } point)
                {
                    int line = Array.FindIndex(Source(Document(point)), text => text.Contains($"[{shortName}(", StringComparison.Ordinal));
                    return $"{Document(point)}({(line < 0 ? point.StartLine : line + 1)})";
                }
            }

            return $"{_assembly}: {type.FullName}";
        }

        public void Dispose() => _provider?.Dispose();

        private string[] Source(string file)
        {
            if (!_sources.TryGetValue(file, out var source))
            {
                _sources[file] = source = File.Exists(file) ? File.ReadAllLines(file) : [];
            }

            return source;
        }

        private string Document(SequencePoint point) => _reader!.GetString(_reader.GetDocument(point.Document).Name);

        private IEnumerable<SequencePoint> Points(MethodBase method) =>
            _reader is null ? [] : _reader.GetMethodDebugInformation(MetadataTokens.MethodDefinitionHandle(method.MetadataToken)).GetSequencePoints();
    }
}
