/*
 * Takes over a new player's guide that has led to this page and shows its hint once per user.
 * TakeOverGuide claims the pending item and sets _needGuide if this user's saved flag is still
 * clear; PointAtGuidedTab puts the thumb on a tab, and TakeGuideFor hands the hint to a fill of
 * the matching type and clears _needGuide.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

// The end of the new player's guides that lead to this page.
public sealed partial class AssetsMgrBehaviour
{
    private LobbyHomeGuideItemEnum _lobbyHomeGuideItemEnum;
    private bool _needGuide;

    private (int Type, string Key)? Guided => _lobbyHomeGuideItemEnum switch
    {
        LobbyHomeGuideItemEnum.StrikerExp => (PropTypes.Striker, PlayerPrefKey.KEY_STRIKER_GUIDED),
        LobbyHomeGuideItemEnum.Puck => (PropTypes.Puck, PlayerPrefKey.KEY_PUCK_GUIDED),
        _ => null,
    };

    private void TakeOverGuide()
    {
        foreach (var item in (LobbyHomeGuideItemEnum[])[LobbyHomeGuideItemEnum.StrikerExp, LobbyHomeGuideItemEnum.Puck])
        {
            if (LobbyHomeGuideMgr.GetInstance().IsCurrGuideItemAndReset(item))
            {
                _lobbyHomeGuideItemEnum = item;
            }
        }

        if (Guided is not { } guided)
        {
            return;
        }

        E_NOTIFY_LOBBYHOME_GUIDE_HIDDEN.Post();
        int userId = GlobalInfo.Instance.CurrentUserid;
        // The flag is saved before any hint appears, so leaving early still spends the guide. An
        // id of 0 or below gets no hint and writes no flag.
        if (userId > 0 && !PlayerPrefsHelper.GetBool(guided.Key.With(userId)))
        {
            _needGuide = true;
            PlayerPrefsHelper.SetBool(guided.Key.With(userId), true);
        }
    }

    private void PointAtGuidedTab()
    {
        if (_needGuide && Guided?.Type == PropTypes.Puck)
        {
            // The thumb points at the pucks tab only while the striker grid is the one showing.
            puckTabThumbGuide.Active = goStriker.Active;
        }
        else if (_needGuide)
        {
            SelectedType = PropTypes.Striker;
            UpdateToggles();
            strikerTabThumbGuide.Active = true;
            UserAssetMgr.GetInstance().StrikerExpPropGuided = true;
        }
    }

    /// <summary>Whether a fill of this type's grid is the one that the guide has been waiting for.</summary>
    private bool TakeGuideFor(int type)
    {
        bool isDue = _needGuide && Guided?.Type == type;
        // A fill of another type leaves the guide waiting, and a second matching fill gets false.
        _needGuide &= !isDue;
        return isDue;
    }
}
