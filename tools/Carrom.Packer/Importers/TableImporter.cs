/*
 * Rewrites fixed-point markers in the raw text first, then parses the result leniently and writes
 * it back as compact JSON. The order matters, because the markers are strings until they are
 * replaced.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Carrom.Packer;

/// <summary>Packs a JSON table without its comments, turning each "fixed(0.18)" into the raw Q16.16 integer.</summary>
internal sealed partial class TableImporter : Importer
{
    private const int FixedOne = 1 << 16;

    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public override string Suffix => ".json";

    public override IEnumerable<PackedAsset> Import(SourceFile source)
    {
        // The match includes the quotes, so a bare number is left: "fixed(0.18)" becomes 11796,
        // from 11796.48, and "fixed(-0.18)" becomes -11796.
        string text = FixedNumber().Replace(Encoding.UTF8.GetString(source.Bytes), match => ToRaw(match.Groups[1].Value));
        try
        {
            string compact = JsonNode.Parse(text, documentOptions: Lenient)!.ToJsonString(Compact);
            return [new(nameof(TextAsset), source.Name, Encoding.UTF8.GetBytes(compact))];
        }
        catch (JsonException exception)
        {
            // LineNumber counts from zero. It still fits the source file, as the replacement
            // neither adds nor removes line breaks.
            throw new ContentException(exception.Message, $"{source.Location}({exception.LineNumber + 1})");
        }
    }

    // Truncates, as the game's own conversion from floating point does.
    private static string ToRaw(string number) =>
        ((int)(decimal.Parse(number, CultureInfo.InvariantCulture) * FixedOne)).ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex("\"fixed\\((-?[0-9.]+)\\)\"")]
    private static partial Regex FixedNumber();
}
