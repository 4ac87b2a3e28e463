using System.Collections;
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Collections.ObjectModel;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using Carrom.Packer;

namespace Carrom.Hosts.Tests;

public sealed class StaticStateTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Process-wide caches of what the code's types, the computer's fonts or a font file say, the same for every game; the textures,
    /// which follow from their keys alone; the empty settings and those shipped beside the program, read once and never changed; the
    /// catalogue of the component classes, read from the code's types; the options of the record files, which freeze at their
    /// first use; and the game that the calling code belongs to, which each game sets only while its own code runs.
    /// </summary>
    private static readonly FrozenSet<string> SharedFacts = FrozenSet.Create(
        "Carrom.Engine.ComponentType.Known",
        "Carrom.Engine.SystemFonts.ByCharacter",
        "Carrom.Engine.SystemFonts.<Plain>k__BackingField",
        "Carrom.Engine.Typeface.Loaded",
        "Carrom.Engine.TextureCache.<Shared>k__BackingField",
        "Carrom.Engine.SettingsFile.<Empty>k__BackingField",
        "Carrom.Engine.RecordJson.Options",
        "Carrom.App.CarromApp.Shipped",
        "Carrom.App.CarromApp.Components",
        "Carrom.Engine.GameLoop.Ambient");

    [Theory]
    [InlineData("Carrom.Engine")]
    [InlineData("Carrom.Platform")]
    [InlineData("Carrom.SubGames")]
    [InlineData("Carrom.Game")]
    [InlineData("Carrom.Ludo")]
    [InlineData("Carrom.App")]
    public void No_static_field_can_carry_state_from_one_game_to_another(string assembly)
    {
        string[] carriers = [.. Carriers(Assembly.Load(assembly), _ => true)];

        Assert.True(carriers.Length == 0, $"Make these a PerGame<T>, a member of a manager, or a table that nothing writes to:\n{string.Join('\n', carriers)}");
    }

    [Fact]
    public void A_static_table_is_a_read_only_collection_or_an_array_that_nothing_writes_to()
    {
        var assembly = typeof(Tables).Assembly;
        var folder = Directory.CreateTempSubdirectory("carrom-writer-");
        var writer = SmallProgram.Load(SmallProgram.Compile("Writer.cs", WriterOfAnotherAssembly, assembly), folder.FullName);
        var written = CodeReferences.ArrayWrites(assembly, writer).ToLookup(write => write.Field, write => write.Location);
        folder.Delete(recursive: true);
        string[] carriers = [.. Carriers(assembly, type => type == typeof(Tables) || type.DeclaringType == typeof(Tables) || type == typeof(SharedTables), written)];

        Assert.Equal(
            [
                "Carrom.Hosts.Tests.SharedTables.Open: an array written at Writer.cs(1)",
                "Carrom.Hosts.Tests.Tables.Appended: a StringBuilder that any game can change",
                "Carrom.Hosts.Tests.Tables.Attached: a ConditionalWeakTable`2 that any game can change",
                "Carrom.Hosts.Tests.Tables.Building: a Builder that any game can change",
                "Carrom.Hosts.Tests.Tables.Bumped: an Action that holds what any game can change",
                "Carrom.Hosts.Tests.Tables.CastBack: an IReadOnlyList`1 cast back and written at StaticStateTests.cs(466)",
                "Carrom.Hosts.Tests.Tables.Counted: not readonly",
                "Carrom.Hosts.Tests.Tables.Counting: a Counter that any game can change",
                "Carrom.Hosts.Tests.Tables.Deferred: a Lazy`1 that any game can change",
                "Carrom.Hosts.Tests.Tables.Drawn: a Random that any game can change",
                "Carrom.Hosts.Tests.Tables.Filled: an array written at StaticStateTests.cs(476)",
                "Carrom.Hosts.Tests.Tables.Flowing: an AsyncLocal`1 that any game can change",
                "Carrom.Hosts.Tests.Tables.HandedOut: an array written at StaticStateTests.cs(461)",
                "Carrom.Hosts.Tests.Tables.Kept: a List`1 that any game can change",
                "Carrom.Hosts.Tests.Tables.LazyNext: a Lazy`1 with a delegate that holds what any game can change",
                "Carrom.Hosts.Tests.Tables.LazyTable: an array that it holds written at StaticStateTests.cs(464)",
                "Carrom.Hosts.Tests.Tables.Local: a Func`1 that holds what any game can change",
                "Carrom.Hosts.Tests.Tables.Looked: an IReadOnlyDictionary`2 cast back and written at StaticStateTests.cs(469)",
                "Carrom.Hosts.Tests.Tables.Marshalled: an array written at StaticStateTests.cs(472)",
                "Carrom.Hosts.Tests.Tables.Named: a Dictionary`2 that any game can change",
                "Carrom.Hosts.Tests.Tables.Nested: an array written at StaticStateTests.cs(450)",
                "Carrom.Hosts.Tests.Tables.Next: a Func`1 that holds what any game can change",
                "Carrom.Hosts.Tests.Tables.Paired: a ValueTuple`2 with a delegate that holds what any game can change",
                "Carrom.Hosts.Tests.Tables.Rowed: an array that it holds written at StaticStateTests.cs(465)",
                "Carrom.Hosts.Tests.Tables.Scores: an array written at StaticStateTests.cs(446)",
                "Carrom.Hosts.Tests.Tables.Sized: a Func`1 that holds what any game can change",
                "Carrom.Hosts.Tests.Tables.Sorted: an array written at StaticStateTests.cs(448)",
                "Carrom.Hosts.Tests.Tables.Spanned: an array written at StaticStateTests.cs(475)",
                "Carrom.Hosts.Tests.Tables.Steps: an IReadOnlyList`1 with a delegate that holds what any game can change",
                "Carrom.Hosts.Tests.Tables.Tallied: a Tally that any game can change",
                "Carrom.Hosts.Tests.Tables.ThroughInterface: an array written at StaticStateTests.cs(454)",
                "Carrom.Hosts.Tests.Tables.ThroughLambda: an array written at StaticStateTests.cs(480)",
                "Carrom.Hosts.Tests.Tables.ThroughList: an array written at StaticStateTests.cs(453)",
                "Carrom.Hosts.Tests.Tables.ThroughObject: an array written at StaticStateTests.cs(460)",
                "Carrom.Hosts.Tests.Tables.ThroughTypeArgument: an array written at StaticStateTests.cs(462)",
                "Carrom.Hosts.Tests.Tables.Window: a Memory`1 that any game can change",
                "Carrom.Hosts.Tests.Tables+Held.Boxed: a Tally that any game can change",
                "Carrom.Hosts.Tests.Tables+Held.Drawn: a Square that any game can change",
                "Carrom.Hosts.Tests.Tables+Held.Factoried: a Tally that any game can change",
                "Carrom.Hosts.Tests.Tables+Held.Initialised: a Tally that any game can change",
                "Carrom.Hosts.Tests.Tables+Held.Listed: a List`1 that any game can change",
                "Carrom.Hosts.Tests.Tables+Held.Made: a Square that any game can change",
                "Carrom.Hosts.Tests.Tables+Held.Paired: a Tally that any game can change",
                "Carrom.Hosts.Tests.Tables+Held.Picked: a Square that any game can change",
                "Carrom.Hosts.Tests.Tables+Held.Switched: a Switch that any game can change",
                "Carrom.Hosts.Tests.Tables+Held.Windowed: a ReadOnlyMemory`1 that any game can change",
                "Carrom.Hosts.Tests.Tables+PerType`1[T].Hits: not readonly",
                "Carrom.Hosts.Tests.Tables+PerType`1[T].Items: a List`1 that any game can change",
            ],
            carriers.Order().Select(carrier => carrier.Replace(Path.GetDirectoryName(Source())! + Path.DirectorySeparatorChar, "")).ToArray());
    }

    // Every assembly of the game may write to a table of another: the engine's arrays are the game's to read.
    private static readonly Lazy<ILookup<FieldInfo, string>> GameWrites = new(() =>
        CodeReferences.ArrayWrites(GameAssemblies().Select(Assembly.Load)).ToLookup(write => write.Field, write => write.Location));

    private const string WriterOfAnotherAssembly = "public static class Writer { public static void Change() => Carrom.Hosts.Tests.SharedTables.Open[0] = 2; }";

    private static IEnumerable<string> Carriers(Assembly assembly, Func<Type, bool> taken, ILookup<FieldInfo, string>? written = null)
    {
        written ??= GameWrites.Value;
        foreach (var field in assembly.GetTypes().Where(type => taken(type) && !IsCompilerCache(type)).SelectMany(type => type.GetFields(Statics)))
        {
            string name = $"{field.DeclaringType}.{field.Name}";
            if (field.IsLiteral || SharedFacts.Contains(name))
            {
                continue;
            }

            if (!field.IsInitOnly)
            {
                yield return $"{name}: not readonly";
            }
            else if (written[field].Any())
            {
                string what = field.FieldType.IsArray || field.FieldType.Name.StartsWith("ImmutableArray", StringComparison.Ordinal) ? "an array"
                    : field.FieldType.IsInterface && !field.FieldType.GetGenericArguments().Any(argument => argument.IsArray) ? $"{A(field.FieldType.Name)} cast back and"
                    : "an array that it holds";
                yield return $"{name}: {what} written at {string.Join(", ", written[field].Distinct())}";
            }
            else if (typeof(Delegate).IsAssignableFrom(field.FieldType) && DelegateCanChange(field))
            {
                yield return $"{name}: {A(field.FieldType.Name)} that holds what any game can change";
            }
            else if (Held(field).FirstOrDefault(held => !held.IsArray && CanChange(held, [])) is { } held)
            {
                yield return $"{name}: {A(held.Name)} that any game can change";
            }
            else if (HoldsDelegate(field.FieldType, []) && DelegateCanChange(field))
            {
                yield return $"{name}: {A(field.FieldType.Name)} with a delegate that holds what any game can change";
            }
        }
    }

    /// <summary>
    /// What a static readonly field holds: the class that its type's initialiser makes for it, or the type that the method it calls
    /// answers, where that says more than the field's own type, also the object that an initialiser list fills before it is stored,
    /// and the objects that a tuple is made of where the tuple's own type says less. A read-only view of a collection is judged as a
    /// view, by the writes to what is behind it.
    /// </summary>
    private static IEnumerable<Type> Held(FieldInfo field)
    {
        var declared = field.FieldType;
        yield return declared;
        bool isTuple = declared.IsGenericType && declared.FullName?.StartsWith("System.ValueTuple`", StringComparison.Ordinal) == true;
        if (!isTuple && (declared.IsValueType || declared.IsSealed || declared.IsInterface && typeof(IEnumerable).IsAssignableFrom(declared))
            || field.DeclaringType!.TypeInitializer?.GetMethodBody()?.GetILAsByteArray() is not { } il)
        {
            yield break;
        }

        var own = field.DeclaringType.GetFields(Statics).Select(each => each.MetadataToken).ToHashSet();
        var stores = IlBytes.Operands(il, [0x80]).Where(store => own.Contains(store.Token)).ToList();
        int end = stores.Find(store => store.Token == field.MetadataToken).At;
        int start = stores.Where(store => store.At < end).Select(store => store.At + 5).DefaultIfEmpty(0).Max();
        var made = IlBytes.Operands(il, [0x73, 0x28, 0x6F]).Where(each => each.At >= start && each.At + 5 <= end).ToList();

        // The slots that the field's type leaves open to a more exact class: the field itself, or each item of a tuple.
        Type[] slots = isTuple ? declared.GetGenericArguments() : [declared];
        foreach (var (at, token) in made)
        {
            // The call right before the store makes what is stored; a new object that an initialiser list then fills is stored too,
            // and so is each new object that a tuple is made of.
            bool stored = at + 5 == end || il[at] == 0x73 && (isTuple || il[at + 5] == 0x25);
            if (stored && Made(field.Module, token) is { } type && slots.Any(slot => slot != type && !slot.IsSealed && slot.IsAssignableFrom(type)))
            {
                yield return type;
            }
        }
    }

    /// <summary>The class that an instruction's constructor makes, or the type that its method answers.</summary>
    private static Type? Made(Module module, int token)
    {
        try
        {
            return module.ResolveMethod(token) switch
            {
                ConstructorInfo constructor => constructor.DeclaringType,
                MethodInfo method => method.ReturnType,
                _ => null,
            };
        }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException)
        {
            return null;
        }
    }

    private static string A(string word) => ("aeiouAEIOU".Contains(word[0]) ? "an " : "a ") + word;

    private static string[] GameAssemblies() =>
        [.. typeof(StaticStateTests).GetMethod(nameof(No_static_field_can_carry_state_from_one_game_to_another))!
            .GetCustomAttributes<InlineDataAttribute>().Select(data => (string)data.GetData(null!).Single()[0])];

    /// <summary>
    /// Whether what a static readonly field of this type holds can change: a collection that is not read-only, or an object with a field
    /// that can be written or that holds something that can change. A value is copied out of its field, so only what it refers to counts.
    /// </summary>
    private static bool CanChange(Type type, HashSet<Type> seen)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) || type == typeof(decimal) || type == typeof(object)
            || typeof(MemberInfo).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type) || type.IsInterface && !typeof(IEnumerable).IsAssignableFrom(type) || type == typeof(IEnumerable)
            || Unchanging.Any(unchanging => unchanging.IsAssignableFrom(type.IsGenericType ? type.GetGenericTypeDefinition() : type)) || !seen.Add(type))
        {
            return false;
        }

        // A table's items are judged where they are of a kind that can change; an array among them is not followed. An immutable
        // collection's builder is no table.
        if (type.IsGenericType && (Holders.Contains(type.GetGenericTypeDefinition())
            || type.Namespace is "System.Collections.Frozen" or "System.Collections.Immutable" && type.Name != "Builder"))
        {
            return type.GetGenericArguments().Any(argument => !argument.IsArray && CanChange(argument, seen));
        }

        if (typeof(IEnumerable).IsAssignableFrom(type) || type.IsArray || Changing.Contains(type.IsGenericType ? type.GetGenericTypeDefinition() : type))
        {
            return true;
        }

        return Fields(type).Any(field => (!type.IsValueType && !field.IsInitOnly && IsWrittenAfterConstruction(field)) || CanChange(field.FieldType, seen));
    }

    /// <summary>
    /// Whether a field that is not readonly is written outside a constructor. Only the private fields of our own code are read: any
    /// other code may write to a field that it sees, and a field of the base library that is not readonly counts as written.
    /// </summary>
    private static bool IsWrittenAfterConstruction(FieldInfo field)
    {
        if (!field.IsPrivate || field.Module.Assembly.GetName().Name?.StartsWith("Carrom.", StringComparison.Ordinal) != true)
        {
            return true;
        }


        // A store to the field, or the field's address taken, as the instruction and its token spell it.
        byte[] token = BitConverter.GetBytes(field.MetadataToken);
        return Nested(field.DeclaringType!).SelectMany(type => type.GetMethods(Instances | BindingFlags.Static).Cast<MethodBase>()
                .Concat(type.GetConstructors(Instances).Where(_ => type != field.DeclaringType)))
            .Select(method => method.GetMethodBody()?.GetILAsByteArray() ?? [])
            .Any(il => Enumerable.Range(0, Math.Max(0, il.Length - 4)).Any(at => il[at] is 0x7D or 0x7C && il.AsSpan(at + 1, 4).SequenceEqual(token)));
    }

    /// <summary>
    /// Whether a delegate that a static readonly field is given by its type's initialiser, itself or inside what the field holds, may hold
    /// what a game can change: a lambda's variable that a lambda writes or whose object can change, or an object of ours that can change.
    /// The initialiser is read from the store before the field's own, with the code of ours that it calls or hands on to be called.
    /// </summary>
    private static bool DelegateCanChange(FieldInfo field)
    {
        var type = field.DeclaringType!;
        if (type.TypeInitializer?.GetMethodBody()?.GetILAsByteArray() is not { } il)
        {
            return false;
        }

        var own = type.GetFields(Statics).Select(each => each.MetadataToken).ToHashSet();
        var stores = IlBytes.Operands(il, [0x80]).Where(store => own.Contains(store.Token)).ToList();
        int end = stores.Find(store => store.Token == field.MetadataToken).At;
        int start = stores.Where(store => store.At < end).Select(store => store.At + 5).DefaultIfEmpty(0).Max();
        return Targets(field.Module, il[start..end], []).Any(target => !target.IsStatic && (IsCompilerCache(target.DeclaringType)
            ? ClosureCanChange(target.DeclaringType!, [])
            : CanChange(target.DeclaringType!, [])));
    }

    /// <summary>
    /// Whether a value of this type may hold a delegate, in a table, a tuple, a lazy value or an object of ours; the value of each game
    /// is made afresh for each.
    /// </summary>
    private static bool HoldsDelegate(Type type, HashSet<Type> seen) =>
        typeof(Delegate).IsAssignableFrom(type)
        || !type.IsPrimitive && type != typeof(string) && seen.Add(type)
            && !Unchanging.Any(unchanging => unchanging.IsAssignableFrom(type.IsGenericType ? type.GetGenericTypeDefinition() : type))
            && (type.IsArray && HoldsDelegate(type.GetElementType()!, seen)
                || type.GetGenericArguments().Any(argument => HoldsDelegate(argument, seen))
                || type.Assembly.GetName().Name?.StartsWith("Carrom.", StringComparison.Ordinal) == true
                    && Fields(type).Any(field => HoldsDelegate(field.FieldType, seen)));

    /// <summary>The methods that code makes delegates of, in it and in the code of ours that it calls or makes a delegate of.</summary>
    private static IEnumerable<MethodBase> Targets(Module module, byte[] il, HashSet<MethodBase> seen)
    {
        foreach (var (at, token) in IlBytes.Operands(il, [0x28, 0x6F, 0xFE06, 0xFE07]))
        {
            MethodBase? method;
            try
            {
                method = module.ResolveMethod(token);
            }
            catch (Exception exception) when (exception is ArgumentException or BadImageFormatException)
            {
                continue;
            }

            if (il[at] == 0xFE)
            {
                yield return method!;
            }

            // A method handed on, such as a lazy value's maker, may be called later and make delegates of its own.
            if (method is not null && (il[at] != 0xFE || method.IsStatic && !IsCompilerCache(method.DeclaringType)) && method.Module.Assembly.GetName().Name?.StartsWith("Carrom.", StringComparison.Ordinal) == true && seen.Add(method)
                && method.GetMethodBody()?.GetILAsByteArray() is { } called)
            {
                foreach (var target in Targets(method.Module, called, seen))
                {
                    yield return target;
                }
            }
        }
    }

    /// <summary>Whether a class that holds a lambda's variables holds one that a lambda writes, or whose object can change.</summary>
    private static bool ClosureCanChange(Type closure, HashSet<Type> seen)
    {
        var lambdas = Nested(closure.DeclaringType ?? closure).Where(IsCompilerCache)
            .SelectMany(type => type.GetMethods(Instances | BindingFlags.Static)).Select(method => method.GetMethodBody()?.GetILAsByteArray() ?? []).ToList();
        return seen.Add(closure) && Fields(closure).Any(field => IsCompilerCache(field.FieldType)
            ? ClosureCanChange(field.FieldType, seen)
            : CanChange(field.FieldType, []) || lambdas.Any(il => IlBytes.Operands(il, [0x7D, 0x7C]).Any(store => store.Token == field.MetadataToken)));
    }

    private const BindingFlags Instances = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        for (var level = type; level is not null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
        {
            foreach (var field in level.GetFields(Instances))
            {
                yield return field;
            }
        }
    }

    private static IEnumerable<Type> Nested(Type type) => [type, .. type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).SelectMany(Nested)];

    /// <summary>Types whose values can change only by what they hold.</summary>
    private static readonly Type[] Holders =
    [
        typeof(IEnumerable<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>), typeof(IReadOnlyDictionary<,>), typeof(IReadOnlySet<>),
        typeof(ReadOnlyCollection<>), typeof(ReadOnlyDictionary<,>), typeof(ReadOnlySet<>), typeof(Lazy<>), typeof(Nullable<>),
    ];

    /// <summary>
    /// Types that change nothing a game can see, though their fields are written: the value of each game, a pattern and its caches,
    /// and number formats made read-only.
    /// </summary>
    private static readonly Type[] Unchanging =
    [
        typeof(PerGame<>), typeof(Regex), typeof(System.Globalization.NumberFormatInfo),
    ];

    /// <summary>
    /// Types that change what a game can see though their fields do not show it: a window onto an array that it writes, also one
    /// that reads only until <c>MemoryMarshal</c> hands it back writable, a generator whose state sits in a field of an abstract type,
    /// and a value that flows with the code, kept outside the object, which the next game to run on that thread or flow still sees.
    /// </summary>
    private static readonly Type[] Changing = [typeof(Memory<>), typeof(ReadOnlyMemory<>), typeof(Random), typeof(AsyncLocal<>)];

    private static bool IsCompilerCache(Type? type) =>
        type is not null && (type.IsDefined(typeof(CompilerGeneratedAttribute)) || IsCompilerCache(type.DeclaringType));

    private static string Source([CallerFilePath] string file = "") => file;
}

/// <summary>A table of one assembly that another writes to; never run.</summary>
public static class SharedTables
{
    public static readonly int[] Open = [1];
}

/// <summary>Static state of every kind the rule knows, for the rule to judge; never run.</summary>
internal static class Tables
{
    private static readonly int[] Scores = [1, 2, 3];
    private static readonly int[] Sorted = [3, 1, 2];
    private static readonly int[][] Nested = [[1], [2]];
    private static readonly int[] ThroughLambda = [1];
    private static readonly int[] ThroughList = [1];
    private static readonly int[] ThroughInterface = [1];
    private static readonly int[] OnlyRead = [1, 2];
    private static readonly (int Id, int Size)[] Rows = [(1, 2)];
    private static readonly List<int> Kept = [];
    private static readonly Dictionary<string, int> Named = [];
    private static readonly IReadOnlyDictionary<string, int> Frozen = new Dictionary<string, int>().ToFrozenDictionary();
    private static readonly ImmutableArray<int> Fixed = [1];
    private static readonly StringBuilder Appended = new();
    private static readonly Lazy<List<int>> Deferred = new(() => []);
    private static readonly Lazy<string> DeferredName = new(() => "name");
    private static readonly Regex Pattern = new("[a-z]+", RegexOptions.CultureInvariant);
    private static readonly Step Steady = new(1);
    private static readonly Tally Tallied = new();
    private static readonly Counter Counting = new();
    private static int Counted;
    private static readonly int[] ThroughObject = [1];
    private static readonly int[] HandedOut = [1];
    private static readonly int[] ThroughTypeArgument = [1];
    private static readonly Memory<int> Window = new int[2];
    private static readonly Random Drawn = new(7);
    private static readonly Lazy<int[]> LazyTable = new(() => [1]);
    private static readonly IReadOnlyList<int[]> Rowed = [[1], [2]];
    private static readonly IReadOnlyList<int> CastBack = new List<int> { 1 };
    private static readonly IReadOnlyDictionary<int, int> Looked = new Dictionary<int, int> { [1] = 2 };
    private static readonly IReadOnlyList<int> OnlyViewed = new List<int> { 1 };
    private static readonly ImmutableArray<int> Marshalled = [1];
    private static readonly Func<int> Next = CountingUp();
    private static readonly Func<int, int> Twice = static value => value * 2;
    private static readonly Func<int> Sized = Keeping([]);
    private static readonly Action Bumped = new Counter().Add;
    private static readonly ImmutableArray<int>.Builder Building = ImmutableArray.CreateBuilder<int>();
    private static readonly int[] Spanned = [1];
    private static readonly int[] Filled = [1];
    private static readonly ConditionalWeakTable<object, Tally> Attached = new();
    private static readonly Func<int> Local = CountingLocally();
    private static readonly IReadOnlyList<Func<int>> Steps = [CountingUp()];
    private static readonly (Func<int> Next, int Size) Paired = (CountingUp(), 1);
    private static readonly Lazy<Func<int>> LazyNext = new(CountingUp);
    private static readonly AsyncLocal<int> Flowing = new();

    private static IReadOnlyList<int> View => HandedOut;

    public static int Use(int index)
    {
        Scores[index]++;
        int sum = OnlyRead[index] + Rows[0].Size + Array.IndexOf(OnlyRead, 2) + OnlyRead.Sum() + Frozen.Count + Fixed[0] + Counted++;
        Array.Sort(Sorted);
        ReadAll(OnlyRead);
        Nested[0][0] = sum;
        Kept.Add(Named.Count);
        IList<int> list = ThroughList;
        list[0] = sum;
        Fill(ThroughInterface);
        Appended.Append(sum);
        Deferred.Value.Add(sum);
        Tallied.Count++;
        Counting.Add();
        sum += ReadList(OnlyRead) + DeferredName.Value.Length + Pattern.Match("a").Length + Steady.Size + Counting.Total;
        Poke(ThroughObject);
        ((int[])View)[0] = sum;
        Set(ThroughTypeArgument);
        Window.Span[0] = sum + ReadView(OnlyRead) + Drawn.Next();
        LazyTable.Value[0] = Rowed[1][0] + Rowed.First().Length;
        Rowed[0][0] = sum;
        ((List<int>)CastBack).Add(sum);
        if (Looked is Dictionary<int, int> looked)
        {
            looked[2] = 3;
        }

        ImmutableCollectionsMarshal.AsArray(Marshalled)![0] = sum;
        var held = new Holder(OnlyViewed);
        Bumped();
        Spanned.AsSpan()[0] = sum;
        Array.Fill(Filled, sum);
        Attached.AddOrUpdate(Steady, Tallied);
        Flowing.Value = sum;
        sum += PerType<int>.Items.Count + PerType<int>.Hits++ + Local() + Steps[0]() + Paired.Next() + LazyNext.Value();
        return sum + Change(ThroughLambda) + Next() + Twice(OnlyViewed[0]) + Sized() + held.Items.Count + Marshalled[0] + Building.Count;
    }

    private static Func<int> CountingUp()
    {
        int count = 0;
        return () => ++count;
    }

    private static Func<int> CountingLocally()
    {
        int count = 0;
        int Next() => ++count;
        return Next;
    }

    private static class PerType<T>
    {
        public static readonly List<T> Items = [];
        public static int Hits;
    }

    private static Func<int> Keeping(List<int> kept) => () => kept.Count;

    private sealed class Holder(IReadOnlyList<int> items)
    {
        public IReadOnlyList<int> Items { get; } = items;
    }

    private static int ReadAll(int[] values) => values.Length;

    private static int ReadList(IList<int> values) => values.Count;

    private static int ReadView(IReadOnlyList<int> values) => values.Count;

    private static void Poke(object values) => ((int[])values)[0] = 1;

    private static void Set<T>(T values)
        where T : IList<int> => values[0] = 1;

    private static void Fill(IList<int> values) => values[0] = 1;

    private static int Change(int[] values) => Enumerable.Range(0, 1).Select(index => values[index] = index).Sum();

    private sealed class Step(int size)
    {
        public int Size => size;
    }

    private sealed class Tally
    {
        public int Count;
    }

    private sealed class Counter
    {
        public int Total { get; private set; }

        public void Add() => Total++;
    }

    /// <summary>Fields whose type says less than what they hold.</summary>
    public static class Held
    {
        public static readonly object Boxed = new Tally();
        public static readonly IDisposable Switched = new Switch();
        public static readonly Shape Drawn = new Square();
        public static readonly Shape Made = MakeSquare();
        public static readonly object Plain = new();
        public static readonly IComparer<string> Ordinal = StringComparer.Ordinal;
        public static readonly object Initialised = new Tally { Count = 1 };
        public static readonly object Listed = new List<int> { 1 };
        public static readonly (int Id, object Item) Paired = (1, new Tally());
        public static readonly object Factoried = Make<Tally>();
        public static readonly Shape Picked = Environment.ProcessorCount > 0 ? new Square() : new Circle();
        public static readonly ReadOnlyMemory<int> Windowed = new int[2];

        private static Square MakeSquare() => new();

        private static T Make<T>()
            where T : new() => new();
    }

    public abstract class Shape;

    public sealed class Circle : Shape
    {
        public int Radius;

        public void Grow() => Radius++;
    }

    public sealed class Square : Shape
    {
        public int Side;

        public void Grow() => Side++;
    }

    private sealed class Switch : IDisposable
    {
        public bool On;

        public void Dispose() => On = false;
    }
}
