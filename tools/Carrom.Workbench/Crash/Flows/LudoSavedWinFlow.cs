using Carrom.Ludo.Core;

namespace Carrom.Workbench;

/// <summary>
/// The win of <see cref="LudoGameFlow"/>, in a game that a pause saved one move before it. The saved game counts at what
/// its win pays and counts, since continuing it wins again (see <see cref="LudoGameFlow.WithSavedWin"/>): a start that finds the win paid
/// and the game still saved shows as a gain, and one that finds neither shows as a loss.
/// </summary>
internal sealed class LudoSavedWinFlow : LudoGameFlow
{
    protected override void Prepare(HeadlessGame game)
    {
        GameEventType.E_SAVE_GAME.Post();
        game.Frames(1);
    }

    public override long Value() => WithSavedWin();
}
