namespace Carrom.Hosts.Tests;

/// <summary>Reads a method body's bytes for the checks that look at what compiled code does.</summary>
internal static class IlBytes
{
    /// <summary>Where instructions of these codes may stand with their token, as the bytes spell them.</summary>
    public static IEnumerable<(int At, int Token)> Operands(byte[] il, int[] codes)
    {
        for (int at = 0; at + 5 <= il.Length; at++)
        {
            bool wide = il[at] == 0xFE && at + 6 <= il.Length;
            int code = wide ? 0xFE00 | il[at + 1] : il[at];
            if (codes.Contains(code))
            {
                yield return (at, BitConverter.ToInt32(il, at + (wide ? 2 : 1)));
            }
        }
    }
}
