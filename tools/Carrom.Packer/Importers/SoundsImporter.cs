/*
 * Renders each recipe through Synthesiser.Render and stores the bytes of the resulting array
 * without a header. The query is lazy, so a sound is synthesised when the caller reaches it.
 */
using System.Runtime.InteropServices;

namespace Carrom.Packer;

/// <summary>Synthesises each &lt;Sound&gt; of a file from its recipe.</summary>
internal sealed class SoundsImporter : Importer
{
    public override string Suffix => ".sounds.xml";

    public override bool IsSlow => true;

    public override IEnumerable<PackedAsset> Import(SourceFile source) =>
        source.Xml.Elements().Select(sound => new PackedAsset(
            nameof(SoundClip), sound.Required<string>("name"), MemoryMarshal.AsBytes(Synthesiser.Render(sound).AsSpan()).ToArray()));
}
