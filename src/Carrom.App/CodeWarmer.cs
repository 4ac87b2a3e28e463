using System.Reflection;
using System.Runtime.CompilerServices;

namespace Carrom.App;

/// <summary>
/// Compiles the game's code on spare cores while the splash is up, and reads what templates bind, so that the first visit of a
/// screen is not held up by the compiler or by reflection. A window calls it once, before the game starts; a test host has no
/// need of it.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags EveryMethod =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    // The game's own assemblies; the runtime's are compiled ahead already.
    private static readonly Assembly[] Game =
    [
        typeof(GameLoop).Assembly, typeof(Platform.AdKind).Assembly, typeof(Game.Core.SceneName).Assembly,
        typeof(Ludo.LudoContent).Assembly, typeof(SubGames.SubGameLaunchData).Assembly, typeof(CarromApp).Assembly,
    ];

    public static void Start()
    {
        var types = new System.Collections.Concurrent.ConcurrentQueue<Type>(
            Game.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.ContainsGenericParameters));
        for (int i = 0; i < Math.Max(1, Environment.ProcessorCount / 2); i++)
        {
            bool readsComponents = i == 0;
            new Thread(() =>
            {
                if (readsComponents)
                {
                    CarromApp.Components.Prepare();
                }

                Compile(types);
            })
            { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Warming" }.Start();
        }
    }

    // A collection of the game's own enums or structs, such as a dictionary keyed by one, has code of its own.
    private static bool IsCollectionOfValues(Type type) =>
        type is { IsConstructedGenericType: true, ContainsGenericParameters: false }
        && type.GenericTypeArguments.Any(argument => argument.IsValueType && Game.Contains(argument.Assembly));

    private static void Compile(System.Collections.Concurrent.ConcurrentQueue<Type> types)
    {
        while (types.TryDequeue(out var type))
        {
            if (!type.IsConstructedGenericType)
            {
                Array.ForEach([.. type.GetFields(EveryMethod).Select(field => field.FieldType).Where(IsCollectionOfValues)], types.Enqueue);
            }

            RuntimeTypeHandle[]? instantiation = type.IsConstructedGenericType ? [.. type.GenericTypeArguments.Select(argument => argument.TypeHandle)] : null;
            // Constructors are no methods to reflection, yet each type that a screen makes runs one.
            foreach (var method in type.GetMethods(EveryMethod).Concat<MethodBase>(type.GetConstructors(EveryMethod)))
            {
                if (method is { IsAbstract: false, ContainsGenericParameters: false } && method.GetMethodBody() is not null)
                {
                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
                    }
                    catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or NotSupportedException)
                    {
                        // Some methods cannot be compiled on their own, such as those called only from native code.
                    }
                }
            }
        }
    }
}
