using Carrom.Game.Protocol;
using Carrom.Messages.TaskTree;

namespace Carrom.Game.Progression;

/// <summary>Pays a claim, and shows one that has been paid.</summary>
internal static class MissionAwards
{
    public static void Credit(GetTaskTreeAwardResp claim) => AwardList.Credit(Lines(claim));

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
