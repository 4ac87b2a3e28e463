using System.Reflection;

namespace Carrom.Hosts.Tests;

public sealed class IlBytesTests
{
    // Read one instruction after another, every method body of ours ends where its last instruction does: an operand taken
    // for longer or shorter than it is would read the rest of the body out of step.
    [Theory]
    [InlineData("Carrom.Engine")]
    [InlineData("Carrom.Game")]
    [InlineData("Carrom.Ludo")]
    public void EveryMethodBodyIsReadToItsEnd(string assembly)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        string[] outOfStep =
        [
            .. Assembly.Load(assembly).GetTypes()
                .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                .Where(method => method.GetMethodBody()?.GetILAsByteArray() is { } il && IlBytes.Instructions(il).Last() is var last && last.Operand + last.Size != il.Length)
                .Select(method => $"{method.DeclaringType?.FullName}.{method.Name}"),
        ];

        Assert.True(outOfStep.Length == 0, $"Read out of step:\n{string.Join('\n', outOfStep.Take(20))}");
    }
}
