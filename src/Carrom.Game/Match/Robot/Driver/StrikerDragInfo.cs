namespace Carrom.Game.Match;

/// <summary>One pull of the <see cref="SimulatedHand"/>: it swings round to the aim, then wavers, or thinks better of it.</summary>
public sealed class StrikerDragInfo(StrikeInfo shot, Vector2 spot, Random random)
{
    private const float DegreesPerTick = 1.8f;

    public Vector2 OrgPos => spot;
    public Vector2 Dir => shot.dir;

    /// <summary>Where the pull ends now.</summary>
    public Vector2 CirPos => OrgPos - VectorMath.Direction((float)Angle + FineTuneAngle) * CurFineTunePower;

    public float Radius => Vector2.Distance(OrgPos, OrgTar);
    public Vector2 Target => 2 * OrgPos - OrgTar;
    public Vector2 OrgTar => shot.tar;
    public Vector2 PuckPos => shot.puckpos;

    /// <summary>The axis from which the aim swings in, in degrees.</summary>
    public int DirAngle => StartAngle(Dir);

    /// <summary>The direction aimed at now, in degrees.</summary>
    public double Angle { get; private set; } = StartAngle(shot.dir);

    public float SPDist => shot.spdist;
    public float PPDist => shot.ppdist;
    public float Speed => shot.speed;
    public float PowerStep { get; } = RobotManager.GetMaxVelocity(shot.speed) / random.Next(10, 50);

    /// <summary>The pull stays short and is taken back.</summary>
    public bool IsPowerReset { get; init; }

    public float PowerResetStep { get; } = RobotManager.GetMaxVelocity(shot.speed) / random.Next(10, 50);
    public int PowerPauseFrame { get; private set; } = random.Next(49, 101);
    public float PowerResetRate { get; } = random.Next(5, 25) / 10f;
    public float MaxVelocity => RobotManager.GetMaxVelocity(Speed);
    public bool IsFineTune { get; } = random.Next(10) < 7;
    public bool IsFineTuneAngle { get; } = random.Next(10) < 6;
    public float FineTuneAngle { get; } = random.Next(-5, 5) * 0.1f;
    public List<double> FineTuneAngles { get; } = [];
    public float FineTuneAngleAdd { get; } = random.Next(10, 35) / 10f;
    public float FineTuneAngleSub { get; } = random.Next(10, 35) / 10f;
    public int FineTuneAnglePauseFrame { get; private set; } = random.Next(5, 10);
    public bool IsFineTunePower { get; init; }
    public List<double> FineTunePowers { get; } = Around(RobotManager.GetMaxVelocity(shot.speed), random.Next(1, 4), random);
    public int FineTunePowerPauseFrame { get; private set; } = random.Next(10, 30);

    /// <summary>The length of the pull now.</summary>
    public float CurFineTunePower { get; private set; }

    public float FineTunePowerAdd { get; } = random.Next(2, 6) / 100f;
    public float FineTunePowerSub { get; } = random.Next(2, 6) / 100f;

    /// <summary>One tick of the swing and the pull; answers whether both have arrived.</summary>
    public bool StepToAim()
    {
        float aim = Dir.Angle();
        float full = IsPowerReset ? MaxVelocity / PowerResetRate : MaxVelocity;
        Angle = Toward(Angle, aim, DegreesPerTick, DegreesPerTick);
        CurFineTunePower = MathF.Min(full, CurFineTunePower + PowerStep);
        if (Angle != aim || CurFineTunePower != full)
            return false;

        FineTuneAngles.AddRange([.. Around(aim, random.Next(1, 6), random), aim]);
        return true;
    }

    /// <summary>One tick of the wavering that follows.</summary>
    public void StepFineTune()
    {
        if (IsPowerReset)
        {
            if (--PowerPauseFrame < 0)
                CurFineTunePower = MathF.Max(0, CurFineTunePower - PowerResetStep);
            return;
        }

        if (IsFineTune && IsFineTuneAngle && --FineTuneAnglePauseFrame < 0)
            Angle = Follow(Angle, FineTuneAngles, FineTuneAngleAdd, FineTuneAngleSub);
        if (IsFineTune && IsFineTunePower && --FineTunePowerPauseFrame < 0)
            CurFineTunePower = (float)Follow(CurFineTunePower, FineTunePowers, FineTunePowerAdd, FineTunePowerSub);
    }

    private static int StartAngle(Vector2 direction) => (direction.X >= 0, direction.Y >= 0) switch
    {
        (true, true) => 90,
        (true, false) => 0,
        (false, true) => 180,
        (false, false) => -90,
    };

    private static List<double> Around(double value, int count, Random random) =>
        [.. Enumerable.Range(0, count).Select(_ => random.Next(80, 120) * value / 100)];

    private static double Toward(double value, double goal, float up, float down) => Math.Clamp(goal, value - down, value + up);

    /// <summary>A step toward the first of the goals, which is dropped once it is reached.</summary>
    private static double Follow(double value, List<double> goals, float up, float down)
    {
        if (goals is not [var goal, ..])
            return value;

        value = Toward(value, goal, up, down);
        if (value == goal)
            goals.RemoveAt(0);
        return value;
    }
}
