/*
 * Shows a finished battle, passed in as IBattleDataInterface, by turning its ranked ids into seats
 * and filling one row for each. The scores come from the preferences instead, where GameTally
 * counts them, so that count has to be made before this opens for the result to be included. Its
 * buttons lead to a restart, by way of an event that UISystem hears, or to the home screen.
 */
namespace Carrom.Ludo.Views;

/// <summary>The ranking at a game's end, with the running score against the computer and its mascot's comment.</summary>
public sealed class PanelGameOver : BasePanel
{
    [Child("content/Win/btn_computer")] private Animator _mascot = null!;
    [Child("content/Win/scorebroad")] private Node _scoreBoard = null!;
    [Child("content/Win/scorebroad/score_bg/comscore")] private Label _computerScore = null!;
    [Child("content/Win/scorebroad/score_bg/youscore")] private Label _playerScore = null!;
    [Child("content/Win/Scroll View")] private Node _list = null!;
    [Child("content/Win/Scroll View/Content")] private Node _rows = null!;
    [Child("content/Win/Scroll View/Content/rankItem0")] private Node _firstRow = null!;
    [Child("content/Win/buttons/btn_again/img_ad")] private Node _adMark = null!;

    private static string StoredName => SubGamePlayerPrefsHelper.GetString(GlobalInfo.NamePreference);

    protected override void initViewData() => MainGameLogEventAPI.LogEvent("GameResultPopup");

    protected override void initUI(object? value)
    {
        var data = (IBattleDataInterface)value!;
        // The winner comes first. The list must not be empty, because ranking[0] is read below,
        // and each id must have a seat.
        var ranking = data.RankplayersId.Select(id => data.SeatOf(id)!).ToList();
        AudioManager.PlayEffect(AudioConfig.CONGRATULATIONS);
        // The running score is kept for games against the computer, so an online game hides it
        // even if a computer holds a seat.
        _scoreBoard.Active = _mascot.Node.Active = data.SelectPlayerList.Exists(seat => seat.IsComputer) && data.Mode != GameMode.Online;
        _mascot.Play(ranking[0].IsComputer ? "btncomputer02" : "btncomputer03");
        ShowScores();
        ShowRanking(ranking, data);
        Define.TempData[LudoTempKey.WinnerIsPlayer] = ranking[0].AI;
        // Marks the again button when the player has too few coins for another game at this one's
        // price.
        _adMark.Active = data.Mode == GameMode.Computer && !GlobalInfo.Instance.HasPlayerEnoughCoin(data.GameParam.Coin);
    }

    /// <summary>
    /// The stored name stands only for the person in a computer game; if it is empty, that seat
    /// falls through to the translated word for a player.
    /// </summary>
    private static string NameOf(SelectPlayerData seat, GameMode mode) => mode switch
    {
        GameMode.Computer when !seat.IsComputer && StoredName.Length > 0 => StoredName,
        GameMode.Online => seat.PlayerName,
        _ => I18N.Text(seat.IsComputer ? "computer" : "player"),
    };

    private void ShowScores()
    {
        _computerScore.Text = $"{SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.ComputerScore)}";
        _playerScore.Text = $"{SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.PlayerScore)}";
    }

    private void ShowRanking(List<SelectPlayerData> ranking, IBattleDataInterface data)
    {
        // Rows from an earlier showing may outnumber this ranking, so all are hidden and the
        // needed ones lit again.
        foreach (var row in _rows.Children)
        {
            row.Active = false;
        }

        foreach (var (place, seat) in ranking.Index())
        {
            // A place without a row gets a copy of the first, and the new name lets a later
            // showing find and reuse it.
            var row = _rows.TryFind($"rankItem{place}") ?? _firstRow.Clone(_rows);
            row.Name = $"rankItem{place}";
            row.Active = true;
            // Places count from 0 and pictures from 1: the winner, place 0, gets
            // morvath_finalnum_01.
            row.Find<Image>("img_rank").Sprite = LudoArt.Named($"morvath_finalnum_0{place + 1}");
            row.Find<Label>("img_rank/text_rank").Text = $"{place + 1}";
            row.Find<Image>("img_bg").Color = Define.COLOR_MAP[seat.Color];
            row.Find<Label>("text_name").Text = NameOf(seat, data.Mode);
            row.Find<Label>("text_kill").Text = $"{data.GetKillNumber(seat.PlayerId)}";
        }

        _list.Size = _list.Size with { Y = ranking.Count * _firstRow.Size.Y };
    }

    private void OnResetScoresClick()
    {
        // GameTally adds to these same keys, so the next result counts on from 0.
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.ComputerScore, 0);
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.PlayerScore, 0);
        ShowScores();
    }

    private void OnAgainClick()
    {
        MainGameLogEventAPI.LogEvent("GameResultAgain");
        E_RESTART_GAME.Post();
        Close();
    }

    private void OnHomeClick()
    {
        Close();
        UISystem.GoHome();
        MainGameLogEventAPI.LogEvent("GameResultHome");
    }
}
