/*
 * Picks one of up to three speech bubbles at random and fills it. Greetings lists those that apply
 * now, each as a node paired with the action that writes its text, and Greet runs only the chosen
 * action. Scores and dates are read afresh for each greeting.
 */
namespace Carrom.Ludo.Views;

/// <summary>What the mascot says: hello, the score between it and the player, or how long they have known each other.</summary>
public sealed class MascotBubble : Component
{
    private const int Hellos = 4;

    [Child("speak1")] private Node _hello = null!;
    [Child("speak1/playerTxt")] private Label _helloByName = null!;
    [Child("speak1/defaultWord")] private Node _helloToAnyone = null!;
    [Child("speak2")] private Node _score = null!;
    [Child("speak2/playerTxt")] private Label _playerScore = null!;
    [Child("speak2/aiTxt")] private Label _computerScore = null!;
    [Child("speak3")] private Node _days = null!;
    [Child("speak3/daysTxt")] private Label _dayCount = null!;

    private static int PlayerScore => SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.PlayerScore);

    public void Greet()
    {
        var greetings = Greetings().ToList();
        // The list holds at least the hello, so there is something to pick. With all three listed,
        // each has one chance in three.
        var (shown, fill) = greetings[Rng.Cosmetic.Next(greetings.Count)];
        foreach (var child in Node.Children)
        {
            child.Active = false;
        }

        fill();
        shown.Active = true;
    }

    private IEnumerable<(Node Shown, Action Fill)> Greetings()
    {
        yield return (_hello, FillHello);
        if (PlayerScore > 0)
        {
            yield return (_score, FillScore);
        }

        if (LoginDates.DaysSinceFirst >= 1)
        {
            // Counts the first day too: first visit on the 1st and latest on the 3rd gives 2 days
            // between, shown as 3.
            yield return (_days, () => _dayCount.Text = $"{LoginDates.DaysSinceFirst + 1}");
        }
    }

    private void FillHello()
    {
        string name = GlobalInfo.Instance.GetPlayerName();
        _helloToAnyone.Active = name == "";
        // Next(4) gives 0 to 3, so the texts hi_player_0 to hi_player_3 must exist.
        _helloByName.Text = name == "" ? "" : I18N.Text($"hi_player_{Rng.Cosmetic.Next(Hellos)}", name);
    }

    private void FillScore()
    {
        _playerScore.Text = $"{PlayerScore}";
        _computerScore.Text = $"{SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.ComputerScore)}";
    }
}
