namespace Carrom.Game.Match;

/// <summary>The limits of the search.</summary>
/// <param name="strikeThreshold">A cut must be better than this.</param>
/// <param name="speedAdder">Added to the speed that a shot's distances ask for.</param>
/// <param name="speedMinMax">The least and the greatest speed.</param>
public sealed record SearchTuning(float strikeThreshold, float speedAdder, Vector2 speedMinMax)
{
    public static SearchTuning Default { get; } = new(0.2f, 1f, new Vector2(1f, 90f));

    public float GreatestSpeed => speedMinMax.Y;

    /// <summary>The speed for a cut: the thinner it is, the less of it reaches the piece.</summary>
    public float CutSpeed(Aim aim, Leg leg) => Limited(speedAdder + (aim.PocketDistance + leg.Length) / leg.Cut);

    /// <summary>The speed that just covers both distances.</summary>
    public float PlainSpeed(Aim aim, Leg leg) => Limited(aim.PocketDistance + leg.Length) is > 0 and var speed ? speed : GreatestSpeed;

    private float Limited(float speed) => Math.Clamp(speed, speedMinMax.X, speedMinMax.Y);
}
