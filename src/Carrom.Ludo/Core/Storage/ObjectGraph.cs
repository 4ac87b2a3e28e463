using System.Formats.Nrbf;

namespace Carrom.Ludo.Core;

/// <summary>
/// A record and all it refers to as an [MS-NRBF] stream. It covers the fields and auto-properties of types marked
/// <c>[Serializable]</c>, except <c>[NonSerialized]</c> ones: numbers, flags, enumerations, texts, arrays, lists, maps and further
/// records. An object that is referred to twice is stored once.
/// </summary>
public static class ObjectGraph
{
    public static byte[] Write(object record) => ObjectGraphWriter.Write(record);

    /// <summary>Builds only the types that <typeparamref name="T"/> declares, and null only where it allows one; else it throws.</summary>
    public static T Read<T>(byte[] bytes)
        where T : class => (T)new ObjectGraphReader(bytes.Length).Read(NrbfDecoder.Decode(new MemoryStream(bytes)), typeof(T));
}
