namespace Carrom.Ludo.Core;

/// <summary>Puts one battle together, new or continued, and starts its systems in the order of their dependencies.</summary>
/// <param name="createViewSystems">Makes the systems that show the battle; they start after its data and before the referee.</param>
public sealed class BattleSystemManager(Func<IEnumerable<IBattleSystem>> createViewSystems)
{
    private const float StartDelaySeconds = 0.6f;

    private readonly OrderedDictionary<EnumSystem, IBattleSystem> _systems = [];
    private Lifespan _life = new();

    /// <summary>
    /// The game on the board, from the moment <see cref="Init"/> has made it or read it back. A continued game is handed over
    /// without its mode, so ask here, not the start record, what kind of game it is.
    /// </summary>
    public IBattleDataInterface? Data => _systems.GetValueOrDefault(EnumSystem.BattleDataSystem) as IBattleDataInterface;

    /// <summary>
    /// Completes when the first turn has begun, and is cancelled by <see cref="Clean"/>. If there is no saved game to continue it
    /// asks for the home layer and answers false.
    /// </summary>
    public async Task<bool> Init(EnterGameWithParam param)
    {
        Clean();
        var life = _life = new Lifespan();
        Define.CHESSMAN_WALK_SPEED = param.GameMode == GameMode.Local
            ? Define.GetChessmanWalkSpeed(SubGamePlayerPrefsHelper.GetFloat(LudoPrefKey.WalkSpeedSlider))
            : 1f;
        if (TakeData(param) is not { } data)
        {
            E_SWITCH_LAYER.Post(new EnterGameWithParam { EnterName = GameSceneName.HomeScene });
            return false;
        }

        ApplyRules(data);
        CreateSystems(data);
        await life.Seconds(StartDelaySeconds);
        foreach (var system in _systems.Values.ToArray())
        {
            await life.Await(Start(system, life));
        }

        E_BATTLE_INIT_FINISHED.Post();
        return true;
    }

    /// <summary>
    /// Saves the game for "Continue game" here and now, or lets it go if it is over, once its result is counted and owed
    /// even where that waits for an interstitial. This holds from the moment the game
    /// layer has its start record: a new game whose data is not set up yet is set up from that record, as its first turn
    /// would find it.
    /// </summary>
    public void Keep(EnterGameWithParam start)
    {
        if (_life.IsDestroyed)
        {
            return;
        }

        var data = _systems.GetValueOrDefault(EnumSystem.BattleDataSystem) as BattleDataSystem
            ?? (start.ContinueGame ? null : NewData(start));
        if (data is null)
        {
            return;
        }

        if (!data.IsInitFinished())
        {
            data.Init();
        }

        (_systems.GetValueOrDefault(EnumSystem.JudgeSystem) as JudgeSystem)?.EndWithoutWaiting();
        SavedGame.Keep(data);
    }

    public void Clean()
    {
        _life.End();
        foreach (var system in _systems.Values.ToArray())
        {
            system.Clean();
        }

        _systems.Clear();
    }

    private static BattleDataSystem? TakeData(EnterGameWithParam param)
    {
        if (param.GameMode == GameMode.Online)
        {
            SavedGame.Delete();
            return new BattleDataSystem { GameParam = param };
        }

        // The file stays until the game is over, so that a stop in a continued game leaves it to continue again.
        if (param.ContinueGame)
        {
            return SavedGame.Load();
        }

        return NewData(param);
    }

    /// <summary>A new game from its start record, under the rule preferences of the moment.</summary>
    internal static BattleDataSystem NewData(EnterGameWithParam param) =>
        new()
        {
            GameParam = param,
            FlyDiceNumber = SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.StartNumber, Define.DieFaces),
            ChessCount = SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.TokenCount, Define.MostTokensPerSeat),
            HasSafeArea = SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.HasSafeArea, 1),
            HasRealDice = param.GameMode == GameMode.Local ? SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.HasRealDice) : 0,
        };

    private static void ApplyRules(BattleDataSystem data)
    {
        Define.FLY_DICE_NUM = data.FlyDiceNumber;
        Define.CHESSMAN_COUNT = data.ChessCount;
        Define.HAS_SAFE_AREA = data.HasSafeArea == 1;
        Define.HAS_REAL_DICE = data.HasRealDice == 1;
    }

    private void CreateSystems(BattleDataSystem data)
    {
        IBattleSystem[] inStartOrder =
            [data, .. createViewSystems(), new AISystem(), new JudgeSystem(), new GameQuestSystem(), new CoinOnBoardSystem()];
        foreach (var system in inStartOrder)
        {
            _systems.Add(system.Name, system);
        }
    }

    private async Task Start(IBattleSystem system, Lifespan life)
    {
        foreach (var needed in system.GetDependSystem().Select(name => _systems[name]))
        {
            await life.Await(Wait.Until(needed.IsInitFinished, life));
            system.SetDependSystem(needed);
        }

        system.Init();
    }
}
