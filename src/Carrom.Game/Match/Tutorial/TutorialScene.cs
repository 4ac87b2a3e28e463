/*
 * Answers E_TUTORIAL_SHOW_AWARDS with a congratulations dialog that only shows its items, and
 * answers the closing of such a dialog with a log entry and E_TUTORIAL_SHOW_AWARDS_COMPLETED.
 */
using Carrom.Game.Protocol;

namespace Carrom.Game.Match;

/// <summary>Shows a new player what is in the tutorial's chest. It gives nothing: a fresh wallet holds all of it already.</summary>
public sealed class TutorialScene : Component
{
    private const int CoinsPropId = 1001;
    private const int GemsPropId = 2002;

    private static readonly int[] StarterPropIds = [6020, 6021, 5013];

    [Child("PopParent")] private Node _popParentTransform = null!;

    protected override void OnStart()
    {
        this.Listen(E_TUTORIAL_SHOW_AWARDS, ShowAwards);
        this.Listen(E_UI_ON_CONGRATULATIONS_CLOSED, OnAwardsSeen);
    }

    private static void OnAwardsSeen()
    {
        TutorialOperation.GiftClosed.Log();
        E_TUTORIAL_SHOW_AWARDS_COMPLETED.Post();
    }

    private void ShowAwards()
    {
        // The coin and gem amounts are read from the configuration at each showing, while the
        // starter props are fixed at one of each.
        var config = AdditionConfigMgr.GetInstance();
        List<GetPropItemInfo> gift =
        [
            new() { propId = CoinsPropId, num = config.NewUserGiftCoins },
            new() { propId = GemsPropId, num = config.NewUserGiftGems },
            .. StarterPropIds.Select(id => new GetPropItemInfo { propId = id, num = 1 }),
        ];
        CongratulationsBehaviour.Open(_popParentTransform, gift, onlyShow: true);
    }
}
