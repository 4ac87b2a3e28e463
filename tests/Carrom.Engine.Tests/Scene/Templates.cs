using System.Text;

namespace Carrom.Engine.Tests;

/// <summary>Makes templates of XML written in a test.</summary>
internal static class Templates
{
    public static Template Of(string body, string name = "Test")
    {
        byte[] xml = Encoding.UTF8.GetBytes($"<Template name='{name}'>{body}</Template>");
        return new AssetBundle("test", [new PackedAsset(nameof(Template), name, xml)]).Load<Template>(name);
    }
}
