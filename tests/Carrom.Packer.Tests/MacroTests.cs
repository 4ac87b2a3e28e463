/*
 * Expands small XML templates with a fresh expander and compares the result as text, so the order
 * of attributes and siblings counts as well as their values.
 */
using System.Xml.Linq;

namespace Carrom.Packer.Tests;

public sealed class MacroTests
{
    /// <summary>
    /// In the Repeat row, x fails its test and drops out, while y has index 1, so n is 2 and v
    /// becomes y2. In the first Part row the empty w vanishes, and x, no parameter, replaces the 0
    /// on the inner element.
    /// </summary>
    [Theory]
    [InlineData("""<a v="{1 + 2 * -3}, {(1 + 2) * 3 % 4}, {{x}}" />""", """<a v="-5, 1, {x}" />""")]
    [InlineData("""<a v="{2 > 1 ? 'n' + pad(7, 2) : 'no'} {cos(90)}" w="{mix('#000', '#fff', .2)}" />""", """<a v="n07 0" w="#333333" />""")]
    [InlineData("""<Repeat in="x;y"><Let n="{index + 1}" /><a if="{i != 'x'}" v="{i}{n}" /></Repeat>""", """<a v="y2" />""")]
    [InlineData("""<Style id="s" v="1" w="2" /><Style id="t" style="s" w="3" /><a style="t" v="0" />""", """<a v="0" w="3" />""")]
    [InlineData("""<Part id="P" v="1" w=""><a v="{v}" w="{w}" x="0" /></Part><P x="{{5}}"><b /></P>""", """<a v="1" x="{5}"><b /></a>""")]
    [InlineData(
        """<Part id="In"><a><Slot name="s" /><c /></a></Part><Part id="Out"><In><Slot /></In></Part><Out v="1"><b /></Out><In><d slot="s" /></In>""",
        """<a v="1"><c /><b /></a><a><d /><c /></a>""")]
    [InlineData( // a part without a slot hands its children on to the part it wraps
        """<Part id="In"><a><s><Slot /></s><e /></a></Part><Part id="Out"><Let t="1" /><In v="{t}"><c /></In></Part><Out><b /></Out>""",
        """<a v="1"><s><c /><b /></s><e /></a>""")]
    public void Expands(string source, string expected)
    {
        // Parse accepts a single root only, so the r element holds rows with several siblings.
        var result = new MacroExpander(new MacroLibrary()).Expand(XElement.Parse($"<r>{source}</r>"));

        Assert.Equal($"<r>{expected}</r>", result.ToString(SaveOptions.DisableFormatting));
    }
}
