using System.Reflection;
using System.Runtime.CompilerServices;

namespace Carrom.Hosts.Tests;

public sealed class StaticStateTests
{
    [Theory]
    [InlineData("Carrom.Engine")]
    [InlineData("Carrom.Platform")]
    [InlineData("Carrom.SubGames")]
    [InlineData("Carrom.Game")]
    [InlineData("Carrom.Ludo")]
    public void No_static_field_can_carry_state_from_one_game_to_another(string assembly)
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        string[] mutable =
        [
            .. Assembly.Load(assembly).GetTypes()
                .Where(type => !IsCompilerCache(type))
                .SelectMany(type => type.GetFields(Statics))
                .Where(field => field is { IsInitOnly: false, IsLiteral: false })
                .Select(field => $"{field.DeclaringType}.{field.Name}"),
        ];

        Assert.True(mutable.Length == 0, $"Make these readonly, or a PerGame<T>:\n{string.Join('\n', mutable)}");
    }

    private static bool IsCompilerCache(Type? type) =>
        type is not null && (type.IsDefined(typeof(CompilerGeneratedAttribute)) || IsCompilerCache(type.DeclaringType));
}
