using System.Xml;
using System.Xml.Linq;

namespace Carrom.Packer;

/// <summary>One file of the content folder.</summary>
public sealed class SourceFile(string contentFolder, string fullPath, MacroLibrary macros)
{
    /// <summary>The file that names the bundle of its folder and of the folders below it.</summary>
    public const string BundleFile = "bundle.txt";

    /// <summary>The path for messages, such as "content/Kit/Buttons.parts.xml".</summary>
    public string Location { get; } = Path.GetRelativePath(Path.GetDirectoryName(contentFolder)!, fullPath).Replace('\\', '/');

    public string FileName => Path.GetFileName(fullPath);

    /// <summary>The file's name without its last extension.</summary>
    public string Name => Path.GetFileNameWithoutExtension(fullPath);

    /// <summary>The top folder that the file lies in.</summary>
    public string Area => Location.Split('/')[1];

    public string Bundle => field ??= BundleOf(Path.GetDirectoryName(fullPath)!);

    public byte[] Bytes => field ??= File.ReadAllBytes(fullPath);

    /// <summary>The XML as written; each element carries its location.</summary>
    public XElement RawXml => field ??= LoadXml();

    /// <summary>The XML with parts, repeats, styles and expressions expanded.</summary>
    public XElement Xml => field ??= new MacroExpander(macros).Expand(RawXml);

    private string BundleOf(string folder) =>
        File.Exists(Path.Combine(folder, BundleFile)) ? File.ReadAllText(Path.Combine(folder, BundleFile)).Trim()
        : folder != contentFolder ? BundleOf(Path.GetDirectoryName(folder)!)
        : throw new ContentException($"No {BundleFile} in this folder or above it names a bundle.", Location);

    private XElement LoadXml()
    {
        try
        {
            var root = XElement.Load(fullPath, LoadOptions.SetLineInfo);
            foreach (var element in root.DescendantsAndSelf())
            {
                element.SetAttributeValue(ContentXml.SourceAttribute, $"{Location}({((IXmlLineInfo)element).LineNumber})");
            }

            return root;
        }
        catch (XmlException exception)
        {
            throw new ContentException(exception.Message, $"{Location}({exception.LineNumber})");
        }
    }
}
