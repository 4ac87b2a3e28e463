/*
 * Chooses the computer's die face and the token it moves. OnInit loads three tables, and a
 * player's AIIndex picks the profile whose lists name the conditions to apply. GetAIDice raises
 * the weight of useful faces and draws from the seat's own generator, while GetChessmanId sums
 * condition scores for each movable token. Both fall back to an unweighted choice when the profile
 * gives them nothing to go on.
 */
namespace Carrom.Ludo.Core;

/// <summary>The computer player: weights each seat's die and rates its moves by the conditions that the seat's profile lists.</summary>
public sealed partial class AISystem : BaseAISystem
{
    private const int BaseFaceWeight = 100;
    private const int LowestSeed = 4000;
    private const int HighestSeed = 9999;
    /// <summary>
    /// Real faces start at 1, so 0 is free to mean that a condition favours no face.
    /// </summary>
    private const int NoFace = 0;

    private readonly Dictionary<int, AiConfig> _aiConfigs = [];
    private readonly Dictionary<int, AiDiceConfig> _aiDiceConfigs = [];
    private readonly Dictionary<int, AiScoreConfig> _aiScoreConfigs = [];
    private readonly Dictionary<string, RandomNumberGenerator> _randomNumberGeneratorDic = [];

    /// <summary>By the id in "ai_dice", less one. Each condition has two ids, for two strengths.</summary>
    private Func<string, int>[] AI_GET_DICE_CONICTION => field ??=
    [
        AllChessInAirportOrEnd, AllChessInAirportOrEnd,
        HavePlaneCanEnterEnd, HavePlaneCanEnterEnd,
        HavePlaneCanKillPlane, HavePlaneCanKillPlane,
    ];

    public override int GetAIDice(string playerId)
    {
        var generator = GeneratorOf(playerId);
        // Drawn even when the weighted roll replaces it, so a weighted roll takes two numbers from
        // the seat's generator.
        int plain = (int)generator.Generate(1, Define.DieFaces);
        if (ProfileOf(playerId) is not { dice_list: [_, ..] conditions })
        {
            return plain;
        }

        int[] weights = FaceWeights(playerId, conditions);
        int left = (int)generator.Generate(1, weights.Sum());
        int face = 0;
        // Walks the weights until the draw is used up. With 100 on each face, a draw of 150 leaves
        // 50 after face 1 and -50 after face 2, so the answer is 2.
        while (left > 0)
        {
            left -= weights[face++];
        }

        return face;
    }

    public override int GetChessmanId(string playerId, int diceNumber)
    {
        if (Data.GetPlayerData(playerId) is not { } player)
        {
            return 0;
        }

        // Scores add up on the player, so those of the previous roll must go first.
        player.ResetChessManInScore();
        foreach (int token in MovableTokens(playerId, diceNumber))
        {
            foreach (int id in ProfileOf(playerId)?.score_list ?? [])
            {
                // An id in the profile that "ai_score" lacks throws here. A factor of 0.5 on a
                // score of 40 adds 20.
                var row = _aiScoreConfigs[id];
                player.AddChessManInScore(token, Share(Evaluate(id, playerId, token, diceNumber)) * row.score, row.comment);
            }
        }

        // A negative answer means no best token, and a random movable one is taken.
        return player.GetHightScoreChessmanId() is >= 0 and var best ? best : GetRandomChessmanId(playerId, diceNumber);
    }

    protected override void OnInit()
    {
        Load("ai_config", _aiConfigs, row => row.id);
        Load("ai_score", _aiScoreConfigs, row => row.ID);
        Load("ai_dice", _aiDiceConfigs, row => row.id);
    }

    /// <summary>
    /// A later row with the same id replaces the earlier one.
    /// </summary>
    private static void Load<T>([ContentName(ContentKind.TextAsset)] string table, Dictionary<int, T> rows, Func<T, int> keyOf) =>
        SerializeTools.ListFromJson<T>(AssetCacheManager.GetInstance().GetCfgContent(table)).ForEach(row => rows[keyOf(row)] = row);

    /// <summary>How much of its weight a move condition earns.</summary>
    private static float Share(float result) => result switch
    {
        SUCCESS_CODE => 1f,
        FAIL_CODE => 0f,
        _ => result,
    };

    private AiConfig? ProfileOf(string seat) =>
        Data.GetPlayerData(seat) is { } player ? _aiConfigs.GetValueOrDefault(player.AIIndex) : null;

    private RandomNumberGenerator GeneratorOf(string seat)
    {
        if (!_randomNumberGeneratorDic.TryGetValue(seat, out var generator))
        {
            // The upper bound of Range is exclusive, hence the + 1.
            _randomNumberGeneratorDic[seat] = generator = new RandomNumberGenerator((ulong)Rng.Range(LowestSeed, HighestSeed + 1));
        }

        return generator;
    }

    private int[] FaceWeights(string seat, int[] conditions)
    {
        int[] weights = [.. Enumerable.Repeat(BaseFaceWeight, Define.DieFaces)];
        foreach (int id in conditions)
        {
            if (AI_GET_DICE_CONICTION[id - 1](seat) is not NoFace and var face)
            {
                // Bonuses for the same face add up. One bonus of 100 on a face makes its chance
                // 200 in 700.
                weights[face - 1] += _aiDiceConfigs[id].probability;
            }
        }

        return weights;
    }

    private int AllChessInAirportOrEnd(string seat) => CheckAllChessInAirportOrEnd(seat) ? Define.FLY_DICE_NUM : NoFace;

    private int HavePlaneCanEnterEnd(string seat) => FirstFaceThat(IsInEnd, seat);

    private int HavePlaneCanKillPlane(string seat) => FirstFaceThat(CanKillPlane, seat);

    /// <summary>
    /// Goes token by token, so the first token with a fitting face decides: if token 0 needs a 5
    /// and token 1 a 2, the answer is 5.
    /// </summary>
    private int FirstFaceThat(Func<string, int, int, bool> holds, string seat) =>
        UnfinishedTokens(seat).SelectMany(token => Enumerable.Range(1, Define.DieFaces).Where(face => holds(seat, token, face)))
            .FirstOrDefault(NoFace);

    private List<int> MovableTokens(string seat, int die) =>
        UnfinishedTokens(seat).FindAll(token => CanMove(seat, GetPlanePos(seat, token), die));

    /// <summary>
    /// Answers 0 when no token can move.
    /// </summary>
    private int GetRandomChessmanId(string seat, int die) =>
        MovableTokens(seat, die) is [_, ..] tokens ? tokens[Rng.Range(0, tokens.Count)] : 0;
}
