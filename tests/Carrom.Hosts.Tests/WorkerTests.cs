/*
 * Reads the IL of the game's assemblies for work handed to Background.Run that touches a manager,
 * a shared instance or the game loop. Uses finds the calls to Run and the delegates made before
 * them, and Reached walks from those delegates through Carrom code, yielding each forbidden member
 * it meets. IsManager and ManagerViews judge the members from two sets, each built once on first
 * use. One test demands that the real assemblies yield nothing; the other sends Workers, which is
 * read but not run, through the same walk and compares the exact list.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Carrom.Game.Core;

namespace Carrom.Hosts.Tests;

/// <summary>
/// Work that the game hands to <see cref="Background.Run(Action)"/> runs on another thread, where a manager, the game's shared instances,
/// its pause and making it current belong to the game's thread alone. The code that such work reaches in our assemblies is read for them.
/// </summary>
public sealed class WorkerTests
{
    /// <summary>
    /// DeclaredOnly has an inherited method read once, under the class that declares it. NonPublic
    /// is needed because lambdas, local functions and a state machine's MoveNext are not public.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Names as metadata has them, so a property is matched by its accessors: loop.IsPaused is a
    /// call of get_IsPaused.
    /// </summary>
    private static readonly string[] LoopMembers = ["Shared", "MakeCurrent", "get_IsPaused", "set_IsPaused"];

    /// <summary>
    /// Checked reads these rows too, to learn which types are managers, so a row added here widens
    /// both the search and that knowledge.
    /// </summary>
    [Theory]
    [InlineData("Carrom.Engine")]
    [InlineData("Carrom.Platform")]
    [InlineData("Carrom.Game")]
    [InlineData("Carrom.Ludo")]
    [InlineData("Carrom.SubGames")]
    [InlineData("Carrom.App")]
    public void Background_work_uses_no_manager(string assembly)
    {
        string[] uses = [.. Uses(Assembly.Load(assembly), _ => true)];

        Assert.True(uses.Length == 0, $"Hand background work the values it needs, not a manager or the game:\n{string.Join('\n', uses)}");
    }

    /// <summary>
    /// The whole list is compared, so it proves silence as well: Fine and Handed are absent because
    /// their delegates touch plain values alone.
    /// </summary>
    [Fact]
    public void The_check_sees_a_manager_and_the_loop_through_the_calls_of_background_work() =>
        Assert.Equal(
            [
                "Workers.Awaits reaches Carrom.Hosts.Tests.Keeper.Add",
                "Workers.AwaitsGroup reaches Carrom.Hosts.Tests.Keeper.Count",
                "Workers.Constrained reaches Carrom.Hosts.Tests.IKept.Add",
                "Workers.Deep reaches Carrom.Hosts.Tests.Keeper.Add",
                "Workers.Earlier reaches Carrom.Hosts.Tests.Keeper.Add",
                "Workers.Fetches reaches Carrom.Engine.GameLoop.Shared",
                "Workers.Fetches reaches Carrom.Hosts.Tests.Stash.Held",
                "Workers.Grouped reaches Carrom.Hosts.Tests.Keeper.Count",
                "Workers.Local reaches Carrom.Hosts.Tests.Keeper.Add",
                "Workers.Overridden reaches Carrom.Hosts.Tests.Watcher.Seen",
                "Workers.Pauses reaches Carrom.Engine.GameLoop.get_IsPaused",
                "Workers.Stashes reaches Carrom.Hosts.Tests.Stash.Put",
                "Workers.Takes reaches Carrom.Game.Core.Singleton`1.GetInstance",
                "Workers.Uses reaches Carrom.Hosts.Tests.Keeper.Add",
                "Workers.Uses reaches Carrom.Hosts.Tests.Keeper.Count",
                "Workers.Viewed reaches Carrom.Hosts.Tests.IKept.Add",
            ],
            Uses(typeof(Workers).Assembly, type => type == typeof(Workers) || type.DeclaringType == typeof(Workers)).Order());

    /// <summary>
    /// Only delegates created in the same method as the call to Run become roots. The filter limits
    /// which types are searched for such calls, not where the walk may go.
    /// </summary>
    private static IEnumerable<string> Uses(Assembly assembly, Func<Type, bool> taken)
    {
        foreach (var method in assembly.GetTypes().Where(taken).SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))))
        {
            if (method.GetMethodBody()?.GetILAsByteArray() is not { } il)
            {
                continue;
            }

            // The work is among the delegates, of a lambda or a method, made since the last call that handed work over: all are read.
            var made = IlBytes.Operands(il, [0xFE06, 0xFE07]).ToList();
            // Offset of the last call to Run, so that a second Run in one method is not charged
            // with the delegates of the first.
            int since = 0;
            foreach (var (at, token) in IlBytes.Operands(il, [0x28, 0x6F]))
            {
                if (Resolve(method, token) is { DeclaringType: var owner } run && owner == typeof(Background) && run.Name == "Run")
                {
                    // In Workers.Earlier both work and after are made before Run, so both are
                    // roots: the first yields Keeper.Add, the empty second nothing.
                    var roots = made.Where(work => work.At > since && work.At < at).Select(work => Resolve(method, work.Token)).OfType<MethodBase>();
                    foreach (string used in roots.SelectMany(Reached).Distinct())
                    {
                        yield return $"{Holder(method)} reaches {used}";
                    }

                    since = at;
                }
            }
        }
    }

    /// <summary>
    /// Breadth-first, with every queued method kept in seen so that recursion ends. The root is not
    /// itself judged as a call, only its body is: Workers.Grouped hands over keeper.Add and is
    /// reported for the field Count.
    /// </summary>
    private static IEnumerable<string> Reached(MethodBase root)
    {
        var seen = new HashSet<MethodBase> { root };
        var waiting = new Queue<MethodBase>([root]);
        while (waiting.TryDequeue(out var method))
        {
            // An async method or lambda, or an iterator, runs its body in the machine that the compiler made for it.
            if (method.GetCustomAttribute<StateMachineAttribute>() is { StateMachineType: var machine }
                && machine.GetMethod("MoveNext", Declared) is { } body && seen.Add(body))
            {
                waiting.Enqueue(body);
            }

            // A call through an interface or to an abstract method resolves to a method without a
            // body, so the walk ends there.
            byte[] il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
            // Field loads, address loads and stores: a manager's field can be used with no call
            // for the loop below to see.
            foreach (var (at, token) in IlBytes.Operands(il, [0x7B, 0x7C, 0x7D]))
            {
                if (ResolveField(method, token) is { IsStatic: false, DeclaringType: { } holder } field && IsManager(holder))
                {
                    yield return $"{holder.FullName}.{field.Name}";
                }
            }

            // Constructors and delegates made within the work are followed like calls, whether or
            // not the delegate is ever invoked.
            foreach (var (at, token) in IlBytes.Operands(il, [0x28, 0x6F, 0x73, 0xFE06]))
            {
                if (Resolve(method, token) is not { DeclaringType: { } owner } called)
                {
                    continue;
                }

                string name = $"{(owner.IsGenericType ? owner.GetGenericTypeDefinition() : owner).FullName}.{called.Name}";
                // A static member or a constructor of a manager is entered rather than reported:
                // Stash.Current leads on to GameLoop.Shared. A reported member is not entered, so
                // Workers.Deep lists Keeper.Add but not the Count that Add changes.
                if (owner == typeof(GameLoop) && LoopMembers.Contains(called.Name)
                    || owner.IsGenericType && owner.GetGenericTypeDefinition() == typeof(Singleton<>) && called.Name == nameof(Singleton<>.GetInstance)
                    || !called.IsStatic && !called.IsConstructor && (IsManager(owner) || ManagerViews.Contains(owner.IsGenericType ? owner.GetGenericTypeDefinition() : owner)))
                {
                    yield return name;
                }
                else if (owner.Assembly.GetName().Name?.StartsWith("Carrom.", StringComparison.Ordinal) == true && seen.Add(called))
                {
                    waiting.Enqueue(called);
                }
            }
        }
    }

    /// <summary>The interfaces of ours that a manager answers to, through which work may reach one without naming its class.</summary>
    private static readonly Lazy<HashSet<Type>> ManagerInterfaces = new(() =>
    [
        .. Checked().SelectMany(assembly => assembly.GetTypes()).Where(IsManager).SelectMany(manager => manager.GetInterfaces())
            .Where(view => view.Assembly.GetName().Name?.StartsWith("Carrom.", StringComparison.Ordinal) == true)
            .Select(view => view.IsGenericType ? view.GetGenericTypeDefinition() : view),
    ]);

    /// <summary>
    /// Generic interfaces are held as open definitions, so a closed one must be unwrapped before
    /// the lookup, as Reached does.
    /// </summary>
    private static HashSet<Type> ManagerViews => ManagerInterfaces.Value;

    /// <summary>The classes of ours that a game makes one of through <see cref="GameLoop.Shared{T}"/>: each is a manager as well.</summary>
    private static readonly Lazy<HashSet<Type>> SharedTypes = new(() =>
    [
        .. Checked().SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .SelectMany(method => IlBytes.Operands(method.GetMethodBody()?.GetILAsByteArray() ?? [], [0x28, 0x6F]).Select(call => Resolve(method, call.Token)))
            .OfType<MethodInfo>()
            .Where(called => called is { DeclaringType: var owner, Name: nameof(GameLoop.Shared), IsGenericMethod: true } && owner == typeof(GameLoop))
            .Select(called => called.GetGenericArguments()[0])
            .Where(shared => !shared.IsGenericParameter && shared.Assembly.GetName().Name?.StartsWith("Carrom.", StringComparison.Ordinal) == true),
    ]);

    /// <summary>
    /// The test assembly is added so that Keeper, IKept and Stash are recognised as well.
    /// </summary>
    private static IEnumerable<Assembly> Checked() =>
        typeof(WorkerTests).GetMethod(nameof(Background_work_uses_no_manager))!.GetCustomAttributes<InlineDataAttribute>()
            .Select(data => Assembly.Load((string)data.GetData(null!).Single()[0])).Append(typeof(WorkerTests).Assembly);

    /// <summary>
    /// Accepts a class with Singleton at any depth among its bases, or one taken through
    /// GameLoop.Shared. An interface has no base type to climb, so ManagerViews covers those.
    /// </summary>
    private static bool IsManager(Type type)
    {
        // Building SharedTypes must not call IsManager, or the Lazy would ask for its own value
        // and throw.
        if (SharedTypes.Value.Contains(type))
        {
            return true;
        }

        for (var level = type.BaseType; level is not null; level = level.BaseType)
        {
            if (level.IsGenericType && level.GetGenericTypeDefinition() == typeof(Singleton<>))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Climbs out of closure and state machine classes, whose names start with an angle bracket, to
    /// name the method as written in source.
    /// </summary>
    private static string Holder(MethodBase method)
    {
        var type = method.DeclaringType!;
        string name = method.Name;
        while (type.DeclaringType is { } outer && type.Name.StartsWith('<'))
        {
            // A state machine's class has the method's name between its brackets. A plain closure
            // class has nothing there, its closing bracket being at index 1, so the name found so
            // far is kept.
            name = type.Name.IndexOf('>') is > 1 and var end ? type.Name[1..end] : name;
            type = outer;
        }

        return $"{type.Name}.{(name.StartsWith('<') && name.IndexOf('>') is > 1 and var close ? name[1..close] : name)}";
    }

    /// <summary>
    /// Null stands for a token that names no method, and callers skip it.
    /// </summary>
    private static MethodBase? Resolve(MethodBase method, int token)
    {
        try
        {
            // Tokens in generic code need the surrounding type arguments. A constructor throws
            // when asked for its own, hence the IsGenericMethod check.
            return method.Module.ResolveMethod(token, method.DeclaringType?.GetGenericArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null);
        }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException)
        {
            return null;
        }
    }

    private static FieldInfo? ResolveField(MethodBase method, int token)
    {
        try
        {
            return method.Module.ResolveField(token, method.DeclaringType?.GetGenericArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null);
        }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException)
        {
            return null;
        }
    }
}

/// <summary>A manager for the check to find; never made.</summary>
internal sealed class Keeper : Singleton<Keeper>, IKept
{
    /// <summary>
    /// A field rather than a property, so that using it exercises the field half of Reached.
    /// </summary>
    public int Count;

    public void Add() => Count++;

    /// <summary>
    /// The increment lies in the state machine's MoveNext, so AwaitsGroup is reported only if the
    /// walk enters it.
    /// </summary>
    public async Task AddLater()
    {
        await Task.Yield();
        Count++;
    }
}

/// <summary>A game's shared instance for the check to find; never made.</summary>
internal sealed class Stash
{
    public int Held;

    /// <summary>
    /// This call is what puts Stash among SharedTypes; without it, uses of Put and Held would not
    /// be reported.
    /// </summary>
    public static Stash Current => GameLoop.Current.Shared<Stash>();

    public void Put() => Held++;
}

/// <summary>Background work of every kind the check knows, for it to judge; never run.</summary>
internal static class Workers
{
    public static Task<int> Uses(Keeper keeper) => Background.Run(() =>
    {
        keeper.Add();
        return keeper.Count;
    });

    public static Task Deep(Keeper keeper) => Background.Run(() => Helper(keeper));

    public static Task Pauses(GameLoop loop) => Background.Run(() => loop.IsPaused);

    public static Task Takes() => Background.Run(() => Keeper.GetInstance() is not null);

    public static Task Fine(int[] values) => Background.Run(() => values.Sum());

    /// <summary>
    /// The manager is read before Run, on the caller's thread, and the lambda captures only the
    /// int.
    /// </summary>
    public static Task<int> Handed(Keeper keeper)
    {
        int count = keeper.Count;
        return Background.Run(() => count + 1);
    }

    private static void Helper(Keeper keeper) => keeper.Add();

    public static Task Viewed(IKept keeper) => Background.Run(() => keeper.Add());

    public static Task Grouped(Keeper keeper) => Background.Run(keeper.Add);

    public static Task Overridden(Watcher watcher) => Background.Run(watcher.Look);

    public static Task Awaits(Keeper keeper) => Background.Run(async () =>
    {
        await Task.Yield();
        keeper.Add();
    });

    public static Task AwaitsGroup(Keeper keeper) => Background.Run(keeper.AddLater);

    public static Task Stashes(Stash stash) => Background.Run(() => stash.Put());

    public static Task Local(Keeper keeper)
    {
        return Background.Run(() => Add());

        void Add() => keeper.Add();
    }

    /// <summary>
    /// AddTo calls through its constraint, so the IL names IKept.Add although T is Keeper.
    /// </summary>
    public static Task Constrained(Keeper keeper) => Background.Run(() => AddTo(keeper));

    public static Task Fetches() => Background.Run(() => Stash.Current.Held);

    private static void AddTo<T>(T kept)
        where T : IKept => kept.Add();

    public static Task Earlier(Keeper keeper)
    {
        Action work = () => keeper.Add();
        Action after = () => { };
        after();
        return Background.Run(work);
    }
}

/// <summary>
/// Counts as a way to a manager because Keeper implements it; Viewed and Constrained depend on
/// that.
/// </summary>
internal interface IKept
{
    void Add();
}

internal class Watcher : Singleton<Watcher>
{
    public bool Seen;

    /// <summary>
    /// Virtual so that the method group in Overridden is loaded by ldvirtftn, the second opcode
    /// that Uses looks for.
    /// </summary>
    public virtual void Look() => Seen = true;
}
