using Carrom.Game;
using Carrom.Ludo;

namespace Carrom.Packer;

/// <summary>
/// Loads every packed asset and builds every template with the game's own code, and checks the names that the code gives, so that no
/// player meets a wrong reference.
/// </summary>
internal static class ContentCheck
{
    public static void Run(ContentPackage package, SettingsFile settings, IEnumerable<Type> code, string contentFolder, MistakeList mistakes)
    {
        using var loop = new GameLoop(new GameHost
        {
            DataFolder = Path.GetTempPath(),
            Wall = TimeProvider.System,
            Settings = settings,
            Package = package,
            Components = CarromContent.Components(LudoContent.Assembly),
            SortingLayers = CarromContent.SortingLayers,
        });
        var kinds = typeof(Asset).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Asset))).ToDictionary(type => type.Name);
        foreach (var bundle in package.BundlePaths.Select(package.Open))
        {
            foreach (var packed in bundle.Contents)
            {
                mistakes.Attempt($"{bundle.Path}/{packed.Name}", () =>
                {
                    if (bundle.TryLoad(kinds[packed.Kind], packed.Name) is Template template)
                    {
                        template.Check().ToList().ForEach(mistakes.Add);
                    }
                });
            }
        }

        mistakes.Attempt("code", () => CodeCheck.Run(package, code, contentFolder, mistakes));
    }
}
