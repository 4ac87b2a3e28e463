namespace Carrom.Hosts.Tests;

/// <summary>Reads a method body's bytes for the checks that look at what compiled code does.</summary>
internal static class IlBytes
{
    /// <summary>
    /// The instructions of these codes, where each stands, with its token, read one instruction after another: bytes inside
    /// another instruction's operand that only look like one (a token 0x0A0006FE spells ldftn) are not taken for one.
    /// </summary>
    public static IEnumerable<(int At, int Token)> Operands(byte[] il, int[] codes) =>
        Instructions(il).Where(each => each.Size == 4 && each.Operand + 4 <= il.Length && codes.Contains(each.Code))
            .Select(each => (each.At, BitConverter.ToInt32(il, each.Operand)));

    /// <summary>Each instruction: where it stands, its code, where its operand starts and how many bytes that takes.</summary>
    public static IEnumerable<(int At, int Code, int Operand, int Size)> Instructions(byte[] il)
    {
        for (int at = 0; at < il.Length;)
        {
            bool wide = il[at] == 0xFE && at + 1 < il.Length;
            int code = wide ? 0xFE00 | il[at + 1] : il[at];
            int operand = at + (wide ? 2 : 1);
            int size = OperandSize(code, il, operand);
            yield return (at, code, operand, size);
            at = operand + size;
        }
    }

    // How many bytes follow each code, as the instruction set lays them out.
    private static int OperandSize(int code, byte[] il, int operand) => code switch
    {
        0x45 => operand + 4 <= il.Length ? 4 + (4 * BitConverter.ToInt32(il, operand)) : 4,
        0x0E or 0x0F or 0x10 or 0x11 or 0x12 or 0x13 or 0x1F or (>= 0x2B and <= 0x37) or 0xDE or 0xFE12 or 0xFE19 => 1,
        0xFE09 or 0xFE0A or 0xFE0B or 0xFE0C or 0xFE0D or 0xFE0E => 2,
        0x21 or 0x23 => 8,
        0x20 or 0x22 or 0x27 or 0x28 or 0x29 or (>= 0x38 and <= 0x44) or (>= 0x6F and <= 0x75) or 0x79 or (>= 0x7B and <= 0x81)
            or 0x8C or 0x8D or 0x8F or 0xA3 or 0xA4 or 0xA5 or 0xC2 or 0xC6 or 0xD0 or 0xDD
            or 0xFE06 or 0xFE07 or 0xFE15 or 0xFE16 or 0xFE1C => 4,
        _ => 0,
    };
}
