using System.Collections;
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Collections.ObjectModel;
using System.Reflection;
using System.Runtime.CompilerServices;
using Carrom.Packer;

namespace Carrom.Hosts.Tests;

public sealed class StaticStateTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Process-wide caches of what the code's types, the computer's fonts or a font file say, the same for every game.</summary>
    private static readonly FrozenSet<string> SharedFacts = FrozenSet.Create(
        "Carrom.Engine.ComponentType.Known",
        "Carrom.Engine.SystemFonts.ByCharacter",
        "Carrom.Engine.Typeface.Loaded");

    [Theory]
    [InlineData("Carrom.Engine")]
    [InlineData("Carrom.Platform")]
    [InlineData("Carrom.SubGames")]
    [InlineData("Carrom.Game")]
    [InlineData("Carrom.Ludo")]
    public void No_static_field_can_carry_state_from_one_game_to_another(string assembly)
    {
        string[] carriers = [.. Carriers(Assembly.Load(assembly), _ => true)];

        Assert.True(carriers.Length == 0, $"Make these a PerGame<T>, a member of a manager, or a table that nothing writes to:\n{string.Join('\n', carriers)}");
    }

    [Fact]
    public void A_static_table_is_a_read_only_collection_or_an_array_that_nothing_writes_to()
    {
        string[] carriers = [.. Carriers(typeof(Tables).Assembly, type => type == typeof(Tables) || type.DeclaringType == typeof(Tables))];

        Assert.Equal(
            [
                "Carrom.Hosts.Tests.Tables.Counted: not readonly",
                "Carrom.Hosts.Tests.Tables.Kept: a List`1 that any game can change",
                "Carrom.Hosts.Tests.Tables.Named: a Dictionary`2 that any game can change",
                "Carrom.Hosts.Tests.Tables.Nested: an array written at StaticStateTests.cs(117)",
                "Carrom.Hosts.Tests.Tables.Scores: an array written at StaticStateTests.cs(113)",
                "Carrom.Hosts.Tests.Tables.Sorted: an array written at StaticStateTests.cs(115)",
                "Carrom.Hosts.Tests.Tables.ThroughLambda: an array written at StaticStateTests.cs(119)",
            ],
            carriers.Order().Select(carrier => carrier.Replace(Path.GetDirectoryName(Source())! + Path.DirectorySeparatorChar, "")).ToArray());
    }

    private static IEnumerable<string> Carriers(Assembly assembly, Func<Type, bool> taken)
    {
        var written = CodeReferences.ArrayWrites(assembly).ToLookup(write => write.Field, write => write.Location);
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
            else if (field.FieldType.IsArray && written[field].Any())
            {
                yield return $"{name}: an array written at {string.Join(", ", written[field].Distinct())}";
            }
            else if (IsChangeableCollection(field.FieldType))
            {
                yield return $"{name}: a {field.FieldType.Name} that any game can change";
            }
        }
    }

    private static bool IsChangeableCollection(Type type) =>
        !type.IsArray && type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type)
        && type.Namespace is not ("System.Collections.Frozen" or "System.Collections.Immutable")
        && !(type.IsGenericType && ReadOnly.Contains(type.GetGenericTypeDefinition()))
        && type != typeof(IEnumerable);

    private static readonly Type[] ReadOnly =
    [
        typeof(IEnumerable<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>), typeof(IReadOnlyDictionary<,>), typeof(IReadOnlySet<>),
        typeof(ReadOnlyCollection<>), typeof(ReadOnlyDictionary<,>), typeof(ReadOnlySet<>),
    ];

    private static bool IsCompilerCache(Type? type) =>
        type is not null && (type.IsDefined(typeof(CompilerGeneratedAttribute)) || IsCompilerCache(type.DeclaringType));

    private static string Source([CallerFilePath] string file = "") => file;
}

/// <summary>Static state of every kind the rule knows, for the rule to judge; never run.</summary>
internal static class Tables
{
    private static readonly int[] Scores = [1, 2, 3];
    private static readonly int[] Sorted = [3, 1, 2];
    private static readonly int[][] Nested = [[1], [2]];
    private static readonly int[] ThroughLambda = [1];
    private static readonly int[] OnlyRead = [1, 2];
    private static readonly (int Id, int Size)[] Rows = [(1, 2)];
    private static readonly List<int> Kept = [];
    private static readonly Dictionary<string, int> Named = [];
    private static readonly IReadOnlyDictionary<string, int> Frozen = new Dictionary<string, int>().ToFrozenDictionary();
    private static readonly ImmutableArray<int> Fixed = [1];
    private static int Counted;

    public static int Use(int index)
    {
        Scores[index]++;
        int sum = OnlyRead[index] + Rows[0].Size + Array.IndexOf(OnlyRead, 2) + OnlyRead.Sum() + Frozen.Count + Fixed[0] + Counted++;
        Array.Sort(Sorted);
        ReadAll(OnlyRead);
        Nested[0][0] = sum;
        Kept.Add(Named.Count);
        return sum + Change(ThroughLambda);
    }

    private static int ReadAll(int[] values) => values.Length;

    private static int Change(int[] values) => Enumerable.Range(0, 1).Select(index => values[index] = index).Sum();
}
