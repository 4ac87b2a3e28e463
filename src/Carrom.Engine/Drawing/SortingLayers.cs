namespace Carrom.Engine;

/// <summary>Looks names up among a host's sorting layers, whatever their case.</summary>
internal static class SortingLayers
{
    /// <summary>A layer's place from the back; a name that the host does not list stands for the default layer.</summary>
    public static int PlaceOf(GameHost host, string name) => Find(host, name) ?? Find(host, Canvas.DefaultLayer) ?? 0;

    public static void Validate(GameHost host, string? name)
    {
        if (name is not null && Find(host, name) is null)
        {
            throw new ContentException($"\"{name}\" is not a sorting layer ({string.Join(", ", host.SortingLayers)}).");
        }
    }

    private static int? Find(GameHost host, string name)
    {
        for (int i = 0; i < host.SortingLayers.Count; i++)
        {
            if (host.SortingLayers[i].Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }

        return null;
    }
}
