/*
 * Shows or rests the hints that PlayerControllerForRealPerson asks for, acting directly on the
 * shared BattleViews and keeping no state of its own. A hint whose views are absent is skipped
 * silently, so callers need not check.
 */
namespace Carrom.Ludo.Core;

/// <summary>The hands and the beckoning get-six button that show a person what to do.</summary>
internal static class TurnHints
{
    private const float HandSeconds = 0.2f;
    private const float HandDistance = 120f;
    private const float HalfTurnDegrees = 180f;

    /// <summary>In world units.</summary>
    private static readonly Vector2 MagicHandOffset = new(0f, 0.5f);

    public static void RestGetSix() => SetGetSix(false, "getsix_idle");

    public static void OfferGetSix() => SetGetSix(true, "getsix_use");

    public static void PointAtGetSix(bool isShown)
    {
        if (BattleViews.GetSixButton is { } button && BattleViews.HandMagicGuide is { } hand)
        {
            hand.Position = button.Position + MagicHandOffset;
            hand.Active = isShown;
        }
    }

    /// <summary>
    /// Places the hand beside the head in the local space of the hand's parent. With a head at x
    /// 300, seat "2" gets the hand at x 180, turned by 180 degrees; seat "1" would get it at x 420,
    /// unturned.
    /// </summary>
    public static void PointAtHead(string playerId)
    {
        if (BattleViews.HandGuide is not { Parent: { } parent } hand || BattleViews.Head(playerId) is not { } head)
        {
            return;
        }

        bool sitsOnRight = playerId is "2" or "3";
        hand.Active = true;
        hand.MoveTo(parent.ToLocal(head.Node.Position) + new Vector2(sitsOnRight ? -HandDistance : HandDistance, 0f), HandSeconds);
        hand.TurnTo(sitsOnRight ? HalfTurnDegrees : 0f, HandSeconds);
    }

    private static void SetGetSix(bool isEnabled, string clip)
    {
        BattleViews.EnableGetSix(isEnabled);
        BattleViews.GetSixButton?.TryGet<Animator>()?.Play(clip);
    }
}
