using Carrom.Game.Economy;
using Carrom.Game.Modes;
using Carrom.Game.Progression;

namespace Carrom.Game.Tests.Economy;

/// <summary>
/// A data folder that a game plays in, copied at each state that its saves pass through: a kill at any instant leaves
/// one of these. Each copy is then started as a new game, which must find the value the player holds whole.
/// </summary>
internal sealed class CrashPoints : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("carrom-owed-").FullName;
    private readonly List<(string Folder, bool IsOwing)> _points = [];
    private string? _lastState;

    public string Played => Path.Combine(_root, "played");

    /// <summary>Each copy, and whether the playing game owed anything when it was taken.</summary>
    public IReadOnlyList<(string Folder, bool IsOwing)> Points => _points;

    /// <summary>
    /// What the player holds, owed records aside: coins, gems, the stock of every owned prop, and what is still theirs
    /// to claim or earn, which an exchange may turn into coins only once; with <paramref name="withProgress"/>, also the
    /// mission experience, pass keys and experience of the striker in use that a stake match gives.
    /// </summary>
    public static string Held(bool withProgress = false)
    {
        var items = UserPropAssetMgr.GetInstance().UserPropAssetsInfo?.Items ?? [];
        string props = string.Join(" ", items.OrderBy(item => item.Id).Select(item => $"{item.Id}:{item.Num}"));
        int missions = MissionTreeMgr.GetInstance().GetLevelInfos()?.Count(level => level.AwardStatus == MissionAwardStatus.Unclaimed) ?? 0;
        int passRewards = PassDataMgr.GetInstance().GetUnRewardItems().Count;
        var levels = Enumerable.Range(1, 30).Select(level => PeakShotMgr.GetInstance().PeakShotProgress?.GetByLevelId(level)).ToList();
        var (stars, bouts) = (levels.Sum(level => level?.S ?? 0), levels.Sum(level => level?.B ?? 0));
        var striker = UserStrikerAttributeMgr.GetInstance().GetOrDefault(CardStriker);
        return $"{UserAssetMgr.GetInstance().CoinNum} coins, {UserAssetMgr.GetInstance().GemNum} gems, props {props}; "
            + $"unclaimed missions {missions}, pass rewards {passRewards}, PeakShot stars {stars} in {bouts} bouts, striker {striker.Level}:{striker.LevelExp}, "
            + $"free coins left {FreeTaskMgr.GetInstance().GetCanCollectCount()}, "
            + $"shop rewards left {FreeTaskMgr.GetInstance().ShopAdTaskAwardDic.Values.Sum(task => task.RemainCount)}, "
            + $"double experience {MissionTreeMgr.GetInstance().StoredWindow.End > Clock.Now}, "
            + $"trials {string.Join(",", AssetsMgr.GetInstance().GetTrialAssets().Values.Where(trial => trial.IsRunning).Select(trial => trial.PropId).Order())}"
            + (withProgress ? $"; {Progress()}" : "");
    }

    private static string Progress()
    {
        var (mission, pass) = (MissionTreeMgr.GetInstance(), PassDataMgr.GetInstance());
        var inUse = UserStrikerAttributeMgr.GetInstance().GetOrDefault(UserAssetMgr.GetInstance().StrikerUsing);
        return $"mission {mission.GetCurrentLevel()}:{mission.GetCurrentExp()}, pass {pass.GetPassCurLevel()}:{pass.GetCurLevelExp()}, "
            + $"striker in use {inUse.Level}:{inUse.LevelExp}";
    }

    /// <summary>The striker that experience cards raise; matches raise the one in use, which is another.</summary>
    public static int CardStriker => AssetsMgr.GetInstance().GetTrialPropsByType(PropTypes.Striker)[1].Id;

    /// <summary>Copies the played folder if anything in it changed since the last copy.</summary>
    public void Take() => Take(isOwingKnown: true);

    /// <summary>Like <see cref="Take()"/>, also inside the game's background work, which may not ask what is owed: the copy counts as owing nothing.</summary>
    public void TakeAnywhere() => Take(isOwingKnown: false);

    /// <summary>Takes a copy anywhere before every rename while <paramref name="isTaking"/> says so, as a game's <c>BeforeRename</c>.</summary>
    public Action<string> TakingAnywhereWhile(Func<bool> isTaking) => _ =>
    {
        if (isTaking())
        {
            TakeAnywhere();
        }
    };

    private void Take(bool isOwingKnown)
    {
        string state = Fingerprint(Played);
        if (state != _lastState)
        {
            _lastState = state;
            string copy = Path.Combine(_root, $"{_points.Count}");
            Copy(Played, copy);
            _points.Add((copy, isOwingKnown && OwedLedger.GetInstance().Pending.Count > 0));
        }
    }

    /// <summary>When set, <see cref="Frames"/> runs no more than this many frames, as if the game were closed then.</summary>
    public int? FramesBeforeQuit { get; init; }

    /// <summary>Runs frames until a condition holds, taking a copy after each.</summary>
    public void Frames(HeadlessGame game, Func<bool> until, int mostFrames = 4000)
    {
        Take();
        for (int frame = 0; !until(); frame++)
        {
            if (frame == FramesBeforeQuit)
            {
                return;
            }

            Assert.True(frame < mostFrames, "the exchange did not end");
            game.Frames();
            Take();
        }
    }

    /// <summary>
    /// Starts the game twice on every copy and checks that it holds the value before the exchange or after it, that
    /// a copy taken while something was owed holds the value after it (unless what is owed is a price to give back),
    /// that nothing stays owed, and that the second start changes nothing. Answers the number of copies tried.
    /// </summary>
    public int Check(string before, string after, bool isOwingOnTheWay = true, bool isOwedPaid = true, bool withProgress = false)
    {
        Assert.NotEqual(before, after);
        Assert.Equal(isOwingOnTheWay, _points.Any(point => point.IsOwing));
        foreach (var (folder, isOwing) in _points)
        {
            string first = HeldAfterStart(folder, withProgress);
            Assert.True(first == before || first == after, $"{folder} started with {first}; before: {before}; after: {after}");
            if (isOwing && isOwedPaid)
            {
                Assert.Equal(after, first);
            }

            Assert.Equal(first, HeldAfterStart(folder, withProgress));
        }

        return _points.Count;
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static string HeldAfterStart(string folder, bool withProgress)
    {
        using var game = HeadlessGame.Start(new GameOptions { DataFolder = folder, OnlyRewardedAds = true });
        game.WaitForScene(SceneName.Main);
        game.WaitUntil(() => PeakShotMgr.GetInstance().IsReady());
        game.Seconds(1f);
        Assert.Empty(OwedLedger.GetInstance().Pending);
        return Held(withProgress);
    }

    private static string Fingerprint(string folder) => string.Join(
        "\n",
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(file => $"{file} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)))}"));

    private static void Copy(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
