/*
 * Starts a game in one language, walks the tour through it and collects picture paths and problems
 * for the gallery to read afterwards. Failures end up in Problems rather than reaching the caller.
 */
namespace Carrom.Workbench;

/// <summary>One tour in one language: the pictures it wrote and what was wrong.</summary>
internal sealed class TourVisit(Tour tour, DeviceLanguage language, string folder)
{
    // What the game shows for a text key that it does not know.
    private const string MissingText = "unkown";

    public string TourName => tour.Name;

    public List<string> Pictures { get; } = [];

    public List<string> Problems { get; } = [];

    public void Run()
    {
        try
        {
            using var game = HeadlessGame.Start(tour.Options with { Language = language });
            Walk(game);
        }
        catch (Exception exception)
        {
            // Reached when the game fails to start or to close, or when the picture of a failure
            // fails itself.
            Problems.Add($"{tour.Name} in {language}: {exception}");
        }
    }

    /// <summary>
    /// Catches inside the game's lifetime, so that the screen on which the tour failed can still be
    /// pictured.
    /// </summary>
    private void Walk(HeadlessGame game)
    {
        try
        {
            tour.Run(game, name => Snap(game, name));
        }
        catch (Exception exception)
        {
            Problems.Add($"{tour.Name} in {language}: {exception}");
            Snap(game, "FAILED");
        }
    }

    private void Snap(HeadlessGame game, string name)
    {
        // Only the file name is lowered, not the folder. A tour must not repeat a name, as the
        // same name gives the same path.
        string path = Path.Combine(folder, $"{tour.Name}-{name}-{language}.png".ToLowerInvariant());
        game.SavePicture(path);
        Pictures.Add(path);
        Problems.AddRange(game.VisibleLabels
            .Where(label => label.Text.Contains(MissingText, StringComparison.Ordinal))
            .Select(label => $"{Path.GetFileName(path)}: {label.Node} shows \"{label.Text}\""));
    }
}
