/*
 * Checks that widgets described in XML templates can be packed, built and cloned without losing
 * values or raising change events. Parse wraps the XML in a one-entry asset bundle and loads it
 * from there; the tests then call Check for problems or Instantiate for nodes. FormListener counts
 * the events that get through.
 */
using System.Text;

namespace Carrom.Engine.Tests;

public sealed class WidgetTemplateTests
{
    /// <summary>
    /// The order of attributes matters to the test. Handlers come before the values, so a value
    /// that raised its event would be counted, and the slider's value of 7 comes before the max of
    /// 10 that allows it. The toggle and the slider also name children that are only declared
    /// further down.
    /// </summary>
    private const string Form = """
        <ColumnLayout name="Form" size="600,0" spacing="20" padding="20" fitHeight="true" align="top">
          <FormListener/>
          <Image name="Back" anchor="fill" color="#124"/>
          <Toggle name="Sound" size="80" onValueChanged="OnChanged" isOn="true" whenOn="Tick" interactable="false">
            <Image name="Tick" anchor="fill" color="#fb3"/>
          </Toggle>
          <Slider name="Speed" size="400,60" onValueChanged="OnChanged" value="7" max="10" handle="#Handle">
            <Image name="Track" anchor="fill" inset="30,20"><Image name="Handle" size="60" color="#fb3"/></Image>
          </Slider>
          <TextField name="Name" size="400,70" onValueChanged="OnChanged" text="Ravi">
            <Image color="#555"/>
            <Node name="Area" anchor="fill" inset="16,0"><Label name="Text" anchor="fill" align="left"/></Node>
          </TextField>
          <ScrollView name="List" size="400,200">
            <GridLayout name="Content" anchor="top-left top-right" pivot="top" cellSize="190,120" spacing="10" fitHeight="true">
              <Image name="A"/><Image name="B"/><Image name="C"/>
            </GridLayout>
          </ScrollView>
        </ColumnLayout>
        """;

    [Fact]
    public void Values_from_a_template_or_a_clone_arrive_in_any_order_and_tell_nobody()
    {
        using var rig = new WidgetRig();
        Assert.Empty(Parse(Form).Check());
        var form = Parse(Form).Instantiate(rig.Canvas);

        // Cloned before a frame has run, so the copy can't rely on work the original does in its
        // first frame.
        var copy = form.Clone(rig.Canvas);
        rig.Frames();

        Assert.Equal(0, form.Get<FormListener>().Changes + copy.Get<FormListener>().Changes);
        Assert.Equal((true, 7f), (copy.Find<Toggle>("Sound").IsOn, copy.Find<Slider>("Speed").Value));
        Assert.Equal("Ravi", copy.Find<Label>("Name/Area/Text").Text);
        // Equal counts show that cloning neither drops a component nor adds one twice.
        Assert.Equal(form.AllInChildren<Component>().Count(), copy.AllInChildren<Component>().Count());
    }

    /// <summary>
    /// Each row leaves out or doubles something a widget depends on. In the last one the unnamed
    /// FitToContent lands on the row's own node, which then has two layouts.
    /// </summary>
    [Theory]
    [InlineData("""<ScrollView name="List"/>""", "Content")]
    [InlineData("""<TextField name="Name"/>""", "Label")]
    [InlineData("""<Slider name="Speed" min="2"/>""", "max")]
    [InlineData("""<RowLayout name="Row"><Label/><FitToContent/></RowLayout>""", "more than one layout")]
    public void A_widget_that_cannot_work_is_refused_when_packed(string xml, string mention)
    {
        using var rig = new WidgetRig();

        Assert.Contains(mention, Parse(xml).Check()[0].Problem);
    }

    private static Template Parse(string xml) =>
        new AssetBundle("test", [new(nameof(Template), "Form", Encoding.UTF8.GetBytes(xml))]).Load<Template>("Form");

    /// <summary>
    /// An element without a name becomes a component of the enclosing node, which is why Get finds
    /// this one on the form itself.
    /// </summary>
    private sealed class FormListener : Component
    {
        public int Changes { get; private set; }

        /// <summary>
        /// Called only through the name "OnChanged" in the template, so renaming it means changing
        /// the XML too.
        /// </summary>
        private void OnChanged() => Changes++;
    }
}
