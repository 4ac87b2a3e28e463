/*
 * Puts the two kit samples on the overlay in turn and takes a picture after each; the first is not
 * removed before the second is added.
 */
namespace Carrom.Workbench;

/// <summary>The style kit at a glance.</summary>
internal sealed class KitTour : Tour
{
    public override void Run(HeadlessGame game, Action<string> snap)
    {
        foreach (string sample in new[] { "Widgets", "Window" })
        {
            ContentPackage.Current.Resolve<Template>($"Kit{sample}").Instantiate(Scene.Overlay);
            game.Frames(1);
            snap(sample.ToLowerInvariant());
        }
    }
}
