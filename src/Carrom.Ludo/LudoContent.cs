using System.Reflection;

namespace Carrom.Ludo;

/// <summary>What Ludo's templates may name; the hosts and the packer share it.</summary>
public static class LudoContent
{
    public static Assembly Assembly => typeof(LudoContent).Assembly;
}
