/*
 * Turns a season file into a single text asset that holds two structures filled side by side. The
 * map has the chapters with the layout of their levels, which ReadLevel reads; the flat list of
 * configs has the rewards and retry costs, which ReadConfig reads. The level id ties the two
 * together. At the end the map is serialised to bytes inside the season message, which
 * PeakShotData.Format writes out. Lengths and positions go through Fix and are stored as its raw
 * value.
 */
using System.Xml.Linq;
using Carrom.Game.Match;
using Carrom.Game.Modes;
using Carrom.Game.Physics;
using Carrom.Messages.PeakLevels;
using Carrom.Messages.PeakShot;
using Google.Protobuf;

namespace Carrom.Packer;

/// <summary>Packs a PeakShot season, numbering its chapters and levels in the order in which they are written.</summary>
internal sealed class LevelsImporter : Importer
{
    public override string Suffix => ".levels.xml";

    public override IEnumerable<PackedAsset> Import(SourceFile source)
    {
        var (map, configs) = (new LevelData(), new PeakShotLevelConfigList());
        foreach (var element in source.Xml.Elements())
        {
            element.AllowOnly("name", "frame", "rewards", "retries");
            var chapter = new Chapter
            {
                Id = map.Chapters.Count + 1,
                Name = element.Required<string>("name"),
                Frame = element.Required<string>("frame"),
            };
            foreach (var level in element.Elements())
            {
                // Ids run on across chapters: with three levels in the first chapter, the second
                // starts at 4. Counting the configs works because exactly one is added for each
                // level.
                int id = configs.LevelConfig.Count + 1;
                chapter.Levels.Add(ReadLevel(level, id));
                // Rewards and retries stand on the chapter, so the chapter's element is passed,
                // and its levels all get the same values.
                configs.LevelConfig.Add(ReadConfig(element, id));
            }

            map.Chapters.Add(chapter);
        }

        var season = new PeakShotDataWapper
        {
            Version = source.Xml.Required<int>("version"),
            Updatetime = source.Xml.Required<long>("updatetime"),
            LevelConfigList = configs,
            MapData = map.ToByteString(),
        };
        return [new(nameof(TextAsset), $"peakshot_{season.Version}", PeakShotData.Format(season))];
    }

    private static Level ReadLevel(XElement element, int id)
    {
        element.AllowOnly("name", "hearts", "striker", "gold", "target", "rings", "hole", "pockets");
        var rings = element.Required<string>("rings").Split(';').Select(ContentValues.Parse<float>).ToArray();
        // The pattern demands exactly three numbers, the first above zero, and the test after it a
        // strict rise: "20;40;60" passes, while "20;20;60" and "20;40" do not.
        if (rings is not [var a and > 0, var b, var c] || a >= b || b >= c)
        {
            throw element.Mistake("A level needs three rings, from the smallest to the largest.");
        }

        // The gold puck has an attribute of its own and comes first in Pucks, before the pieces in
        // the order of the file.
        var gold = new Puck { Color = PeakShotLevelMapConfig.GoldColor, Position = ToPosition(element.Required<Vector2>("gold")) };
        // The file gives only the striker's x; its y is fixed at the baseline on the negative
        // side.
        return new Level
        {
            Id = id,
            Name = element.Required<string>("name"),
            TargetArea = new TargetArea
            {
                Position = ToPosition(element.Required<Vector2>("target")),
                AreaA = ToArea(a),
                AreaB = ToArea(b),
                AreaC = ToArea(c),
                HoleEnabled = element.Optional("hole", false),
            },
            Striker = new Striker { Position = ToPosition(new(element.Required<float>("striker"), -(float)BoardGeometry.BaselineDistance)) },
            Property = new Property { TryNumber = element.Required<int>("hearts"), HolesEnabled = element.Optional("pockets", false) },
            Pucks = { gold, element.Elements().Select(ReadPiece) },
        };
    }

    /// <summary>
    /// The element's name picks the colour, so a misspelt piece stops the import.
    /// </summary>
    private static Puck ReadPiece(XElement element) => new()
    {
        Color = element.Name.LocalName switch
        {
            "White" => PeakShotLevelMapConfig.WhiteColor,
            "Black" => PeakShotLevelMapConfig.BlackColor,
            _ => throw element.Mistake("A level holds only White and Black pieces."),
        },
        Position = ToPosition(element.Required<Vector2>("at")),
    };

    private static PeakShotLevelConfig ReadConfig(XElement chapter, int levelId)
    {
        // "100;50" becomes two coin items within one award, not two awards.
        var rewards = chapter.Required<string>("rewards").Split(';')
            .Select(coins => new AwardItem { Type = LevelPrices.Coins, Count = ContentValues.Parse<long>(coins) });
        // Only the season's first level is open from the start; the first levels of later chapters
        // get the same lock as the rest.
        return new PeakShotLevelConfig
        {
            Level = levelId,
            Star = PeakShotLevel.StarsPerLevel,
            StarAward = { new PeakShotLevelAward { Award = { rewards } } },
            UnlockMode = levelId == 1 ? LevelLocks.AlwaysOpen : LevelLocks.OpensNextByStars,
            UnlockParam = 1,
            CostArr = { chapter.Required<string>("retries").Split(';', StringSplitOptions.TrimEntries).Select(ReadStep) },
        };

        // "free 1; ad 2; coins 50" gives three steps in that order. Blanks around a semicolon are
        // trimmed, but a step must have a single space inside: two would split it into three
        // parts, which match no case.
        PeakShotGameCost ReadStep(string step) => step.Split(' ') switch
        {
            ["free", var bouts] => Step(LevelPrices.Free, bouts),
            ["ad", var bouts] => Step(LevelPrices.Ad, bouts),
            ["coins", var price] => Step(LevelPrices.Coins, price),
            _ => throw chapter.Mistake($"'{step}' is none of 'free N', 'ad N' and 'coins N'."),
        };

        // The amount is a number of bouts for free and ad steps, but a price for coins.
        static PeakShotGameCost Step(int type, string amount) => new() { TryCostType = type, TryCost = ContentValues.Parse<long>(amount) };
    }

    private static Area ToArea(float radius) => new() { Enabled = true, Radius = ((Fix)radius).Raw };

    private static Position ToPosition(Vector2 point) => new() { X = ((Fix)point.X).Raw, Y = ((Fix)point.Y).Raw };
}
