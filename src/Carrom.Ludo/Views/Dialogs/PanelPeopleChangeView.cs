/*
 * Draws a tile for each seat in the list that initUI receives, and binds the tile's buttons to
 * that seat. A tap ends in Change, which posts the seat for removal or addition and closes the
 * panel; the game itself is changed by whoever listens to those events.
 */
namespace Carrom.Ludo.Views;

/// <summary>Adds a person to a free seat of the running game, or takes a seat out of it.</summary>
public sealed class PanelPeopleChangeView : TemplatePanel
{
    private const int FewestPlayers = 2;

    private static readonly Color RemoveColor = Color.FromBytes(239, 73, 73);
    private static readonly Color AddColor = Color.FromBytes(18, 169, 66);

    [Child("content")] private Node _content = null!;

    protected override void initUI(object? value)
    {
        var seats = (List<SelectPlayerData>)value!;
        // With three seats joined each can be removed; with two, the joined seats lose their
        // buttons and only free seats can be tapped.
        bool mayRemove = seats.Count(seat => seat.IsJoined) > FewestPlayers;
        foreach (var (place, seat) in seats.Index())
        {
            var tile = _content.Find($"player{place}");
            Draw(tile, seat);
            foreach (var button in tile.AllInChildren<Button>())
            {
                button.Node.Active = mayRemove || !seat.IsJoined;
                // The same buttons are bound again on a reopening; a handler left from before
                // would make one tap change a seat twice.
                button.OnClick.Clear();
                button.OnClick.Add(() => Change(seat, place));
            }
        }
    }

    private static void Draw(Node tile, SelectPlayerData seat)
    {
        var token = tile.Find<Image>("img_chess");
        token.Sprite = LudoArt.Token(seat.Color, GlobalInfo.Instance.GetCurrentChessId());
        token.SetNativeSize();
        tile.Find<Label>("btnBig/Text").Text = I18N.Text(seat.IsJoined ? "remove" : "add");
        tile.Find<Image>("btnBig").Color = seat.IsJoined ? RemoveColor : AddColor;
        tile.Find<Image>("btnSmall").Sprite = LudoArt.Named(seat.IsJoined ? "morvath_minus_btn" : "morvath_add_btn");
    }

    private void Change(SelectPlayerData seat, int place)
    {
        if (seat.IsJoined)
        {
            AudioManager.PlayEffect(AudioConfig.REMOVE);
            E_REMOVE_PLAYER.Post(seat);
        }
        else
        {
            AudioManager.PlayEffect(AudioConfig.ADD);
            (seat.PositionId, seat.AI, seat.PlayerName) = (Define.POSITION_ID[place], 0, "");
            // The seat is filled in before the post, so that listeners get it complete;
            // PlayerInfoView shows a default name for the empty one.
            E_ADD_PLAYER.Post(seat);
        }

        Close();
    }
}
