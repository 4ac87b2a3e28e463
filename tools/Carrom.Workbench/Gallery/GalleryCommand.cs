/*
 * Makes one visit for each pair of tour and language, runs them in parallel, then lays the
 * pictures of each tour out on sheets. The sheets start only when the first loop has ended, as
 * they read the picture lists that the visits fill. Problems gathered by the visits decide the
 * result at the end.
 */
using SkiaSharp;

namespace Carrom.Workbench;

/// <summary>Runs the tours side by side and writes their pictures, with contact sheets that show English above Hindi.</summary>
internal static class GalleryCommand
{
    private const int ScreensPerSheet = 5;

    private static readonly SKSizeI Cell = new(Screen.Width / 2, Screen.Height / 2);

    public static bool Run(string folder, string filter)
    {
        List<TourVisit> visits =
        [
            .. from type in Discovery.Find<Tour>(filter)
               from language in Enum.GetValues<DeviceLanguage>()
               select new TourVisit(Discovery.Create<Tour>(type), language, folder),
        ];
        if (visits.Count == 0)
        {
            return Report.Failure($"No tour matches \"{filter}\".");
        }

        var everyCore = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // A visit turns its exceptions into problems, so one broken tour does not end the loop for
        // the others.
        Parallel.ForEach(visits, everyCore, visit => visit.Run());
        Parallel.ForEach(visits.GroupBy(visit => visit.TourName), everyCore, tour => SaveSheets([.. tour], folder));
        Console.WriteLine($"{visits.Sum(visit => visit.Pictures.Count)} pictures in {folder}");

        string[] problems = [.. visits.SelectMany(visit => visit.Problems)];
        return problems.Length == 0 || Report.Failure(string.Join(Environment.NewLine, problems));
    }

    private static void SaveSheets(TourVisit[] languages, string folder)
    {
        int screens = languages.Max(visit => visit.Pictures.Count);
        // Seven screens make two pages, of five columns and of two.
        foreach (var (page, columns) in Enumerable.Range(0, screens).Chunk(ScreensPerSheet).Index())
        {
            // Screens are matched across languages by position, not by name. A language with fewer
            // pictures yields null there, which Load turns into an empty cell, so that the later
            // items keep their columns.
            var items = languages.SelectMany(visit => columns.Select(visit.Pictures.ElementAtOrDefault)).Select(Load).ToList();
            string name = $"sheet-{languages[0].TourName}-{page + 1}.png".ToLowerInvariant();
            new ContactSheet(Cell, columns.Length).Save(Path.Combine(folder, name), items);
            // The images hold native memory and are needed only until the sheet is saved.
            items.ForEach(item => item.Picture?.Dispose());
        }
    }

    private static (string Caption, SKImage? Picture) Load(string? path) =>
        path is null ? ("", null) : (Path.GetFileNameWithoutExtension(path), SKImage.FromEncodedData(path));
}
