/*
 * Reads a sheet of sprites in two passes. The first goes through the Sprite elements in order,
 * checks them and builds an SvgDrawing for each, while the second has the drawings pack themselves
 * in parallel, as rasterising is the slow part. A stray element stops the import before either
 * pass.
 */
using System.Xml.Linq;

namespace Carrom.Packer;

/// <summary>Packs each &lt;Sprite&gt; of a &lt;Sprites&gt; file; they share the file's &lt;defs&gt;.</summary>
internal sealed class SpritesImporter : Importer
{
    public override string Suffix => ".sprites.xml";

    public override bool IsSlow => true;

    public override IEnumerable<PackedAsset> Import(SourceFile source)
    {
        if (source.Xml.Elements().FirstOrDefault(element => element.Name != "Sprite" && element.Name != "defs") is { } stray)
        {
            throw stray.Mistake($"Expected <Sprite> or <defs>, not <{stray.Name}>.");
        }

        var shared = SvgDrawing.ById(source.Xml.Elements("defs").Descendants());

        // Reading comes first and in order, so that the mistake reported is always the file's first.
        var sprites = source.Xml.Elements("Sprite")
            .Select(sprite => (Name: sprite.Required<string>("name"), Drawing: Read(sprite, shared)))
            .ToList();
        // Each iteration writes only the slot of its own index, so the loop needs no lock and the
        // assets keep the file's order.
        var packed = new PackedAsset[sprites.Count];
        try
        {
            Parallel.For(0, sprites.Count, i => packed[i] = sprites[i].Drawing.Pack(sprites[i].Name));
        }
        catch (AggregateException failures) when (failures.InnerException is ContentException mistake)
        {
            // Parallel.For wraps what its body throws, so the plain mistake is taken out again for
            // the caller.
            throw mistake;
        }

        return packed;
    }

    private static SvgDrawing Read(XElement sprite, Dictionary<string, XElement> shared)
    {
        sprite.AllowOnly("name", "size", "viewBox", "border", "pixelsPerUnit");
        var size = sprite.Required<Vector2>("size");
        // The default view box puts the origin in the sprite's middle: a size of 100 by 60 gives
        // "-50 -30 100 60".
        return new SvgDrawing(sprite, size, sprite.Optional("viewBox", SvgDrawing.ViewBox(-size / 2f, size)), shared);
    }
}
