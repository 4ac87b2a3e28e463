/*
 * Turns a chosen shot into a timed sequence: perhaps some feints, then the real slide and pull,
 * then the strike. The sequence decides when each pull starts and ends, while StrikerDragMove,
 * called on the robot's fixed tick, moves the pull in between. They share strikerDrag and two
 * flags, and with both flags down a tick does nothing.
 */
using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>Plays a shot slowly, with feints and second thoughts. Stake matches use the brisker <see cref="RobotBehaviour"/>.</summary>
public sealed class SimulatedHand(RobotManager robot)
{
    /// <summary>
    /// Limits on playTime: at 5 or less the shot is hurried, from 12 a feint may come first, and
    /// from 15 there may be two.
    /// </summary>
    private const float HurriedSeconds = 5;
    private const float OneFeintSeconds = 12;
    private const float TwoFeintsSeconds = 15;

    private Sequence? sequence;
    private StrikerDragInfo? strikerDrag;
    private bool isPowerStart;
    private bool isFineTune;

    private PlayBoard Board => robot.playBoard;

    public void Operate(StrikeInfo info, bool isHole, bool isVsUser, float playTime)
    {
        // Ends an earlier sequence first, which could otherwise still reach its own strike.
        Stop();
        Board.DisablePucksSystemPhysics();
        sequence = Tween.Sequence().OwnedBy(robot);
        if (playTime >= OneFeintSeconds && Rng.Range(0, 5) > 2)
            FakeShot(sequence, info, playTime);

        var shot = isHole ? info : robot.ResetStrikeInfo(info);
        bool isHurried = playTime <= HurriedSeconds;
        bool tunesPower = !isHurried && Rng.Range(0, 2) == 0;
        // A hurried playTime of 4.4 gives a slide of 1 second and a hold of 4.
        var (slide, hold) = isHurried ? (1f, MathF.Round(playTime)) : (SlideSeconds(), Rng.Range(3, 5));
        StrikerMove(sequence, shot, slide, hold, isPowerReset: false, tunesPower, endDrag: false);
        sequence.AppendCallback(() =>
        {
            // A tuned shot takes the length that the pull has at this moment; otherwise the full
            // pull for the speed counts, so 50 gives 50 / 10.875 + 0.7, about 5.3. The wavering
            // angle is only shown, as the strike keeps to shot.dir.
            float pull = tunesPower && strikerDrag is { } drag ? drag.CurFineTunePower : RobotManager.GetMaxVelocity(shot.speed);
            // The score is that of the shot first chosen, even when a miss is played.
            Report(new RobotManager.RobotStrikeInfo(shot, isHole, RobotManager.GetLevel(info), shot.pId, shot.potName));
            Board.RobotShoot(shot.pos, shot.dir * pull);
            if (isVsUser)
                RobotChatter.OnRobotChat(isHole);
        });
    }

    public void Stop()
    {
        sequence?.Kill();
        isPowerStart = isFineTune = false;
    }

    /// <summary>Moves the pull on by one fixed tick.</summary>
    public void StrikerDragMove()
    {
        if (strikerDrag is null || !(isPowerStart || isFineTune))
            return;

        // The swing must arrive before the wavering starts, because StepToAim fills the angles
        // that StepFineTune follows.
        if (isFineTune)
            strikerDrag.StepFineTune();
        else if (strikerDrag.StepToAim())
            (isPowerStart, isFineTune) = (false, true);
        Board.strikerShoter.StrikerDragMove(strikerDrag.CirPos.X, strikerDrag.CirPos.Y, limit: true);
    }

    private static float SlideSeconds() => Rng.Range(7, 20) / 10f;

    /// <summary>Lines up one or two of the other candidates first.</summary>
    private void FakeShot(Sequence steps, StrikeInfo chosen, float playTime)
    {
        StrikeInfo[] others = [.. robot.Search.strikeList.Where(shot => shot != chosen)];
        Rng.Gameplay.Shuffle(others);
        foreach (var feint in others.Take(playTime < TwoFeintsSeconds ? 1 : Rng.Range(1, 3)))
            StrikerMove(steps, feint, SlideSeconds(), SlideSeconds(), Rng.Range(0, 10) < 3, isFineTunePower: false, endDrag: true);
    }

    private void StrikerMove(
        Sequence steps, StrikeInfo info, float duration, float interval, bool isPowerReset, bool isFineTunePower, bool endDrag)
    {
        var shooter = Board.strikerShoter;
        steps.AppendCallback(shooter.ZoomOutHalo)
            .Append(Board.strikerPuck.Node.MoveWorldXTo(info.pos.X, duration))
            .AppendCallback(() =>
            {
                // The slide changes only X, so the body is set on the exact spot before the pull
                // begins.
                Board.strikerPuck.TFBodyPosition = (FixVector2)info.pos;
                strikerDrag = new StrikerDragInfo(info, info.pos, Rng.Gameplay)
                {
                    IsPowerReset = isPowerReset,
                    IsFineTunePower = isFineTunePower,
                };
                isPowerStart = true;
                shooter.StrikerDragBegin();
            })
            .AppendInterval(interval)
            .AppendCallback(() => isPowerStart = isFineTune = false)
            .AppendCallback(endDrag ? shooter.StrikerDragEnd : null);
    }

    private void Report(RobotManager.RobotStrikeInfo report)
    {
        if (DeployOption.isShowOnScreen)
            Board.robotScore?.Text = report.ToJson();
        if (DeployOption.fileLogger)
            FileLogger.RobotInfoToFile(report.ToJson(), withTime: true, appendLineFeed: true);
    }
}
