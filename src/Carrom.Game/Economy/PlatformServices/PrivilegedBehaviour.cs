using Carrom.Game.Match;

namespace Carrom.Game.Economy;

/// <summary>Tells a tester, and nobody else, whether the opponent is the robot.</summary>
public sealed class PrivilegedBehaviour : Component
{
    // By then the match has filled the seat.
    private const float RevealSeconds = 3f;

    [Bind] private Label privilegedUserType = null!;
    [Bind] private UserPlayer opponent = null!;

    public void IpInfo()
    {
        // An offline match has no address to show.
    }

    protected override void OnCreate() => Node.Active = PrivilegedUsers.GetInstance().AmIIn();

    protected override void OnStart() =>
        Tween.Delay(RevealSeconds, () => privilegedUserType.Text = opponent.IAmRobot ? "Robot" : "Human").OwnedBy(this);
}
