using Carrom.Game.Economy;
using Carrom.Game.Protocol;
using Carrom.Messages.TaskTree;

namespace Carrom.Game.Progression;

/// <summary>Pays a claim, and shows one that has been paid.</summary>
internal static class MissionAwards
{
    /// <summary>Records what a claim owes; the key names the claimed levels, to be marked again after a stop.</summary>
    public static long Owe(GetTaskTreeAwardResp claim, string key) =>
        OwedLedger.GetInstance().Owe(AwardList.Owing(Lines(claim), OwedKinds.MissionAward, key));

    public static void Credit(GetTaskTreeAwardResp claim, long owedId) => AwardList.Credit(Lines(claim), owedId);

    public static void Congratulate(GetTaskTreeAwardResp claim, Node? parent)
    {
        if (claim.AwardItems.Count > 0)
        {
            CongratulationsBehaviour.Open(parent, Lines(claim), onlyShow: true);
        }
    }

    private static List<GetPropItemInfo> Lines(GetTaskTreeAwardResp claim) =>
        [.. claim.AwardItems.Select(static item => new GetPropItemInfo { propId = item.PropId, num = item.Count })];
}
