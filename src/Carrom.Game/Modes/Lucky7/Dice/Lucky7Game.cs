namespace Carrom.Game.Modes;

/// <summary>The dice stage: a tray flies in, two dice tumble onto the faces that were decided, and the tray flies out.</summary>
public sealed class Lucky7Game : AnonymityTweenBehaviour
{
    private const float Horizontal_FOV = 33f;
    private const float Free = -1f;
    private const float AwayZ = -10f;
    private const float SolidZ = -3f;
    private const float FlySeconds = 0.5f;
    private const float ThrowAtSeconds = 0.35f;
    private const float LandedAtSeconds = 1.4f;
    private const float ScatterDegrees = 10f;

    private static readonly Vector2 ScatterUnits = new(0.25f, 0.35f);
    private static readonly float[] _pointList = [0f, 90f, 180f, 270f];

    /// <summary>The angles that bring the faces 1 to 6 to the top. The free axis only turns the die in place.</summary>
    private static readonly Vector3[] _pointDic =
        [new(Free, 90, 270), new(0, 0, Free), new(Free, 270, 0), new(Free, 90, 0), new(180, 0, Free), new(Free, 90, 90)];

    [Child("GameCamera")] private StageCamera gameCamera = null!;
    [Child("Tray")] private Group tray = null!;
    [Child("Tray/DiceLeft/Wapper/Dice")] private DieBody diceLeft = null!;
    [Child("Tray/DiceRight/Wapper/Dice")] private DieBody diceRight = null!;
    [Child("Tray/DiceLeft")] private Animator diceLeftAnimator = null!;
    [Child("Tray/DiceRight")] private Animator diceRightAnimator = null!;
    [Child("Audios/FlyAudio")] private SoundSource flyAudioSource = null!;
    [Child("Audios/DiceAudio")] private SoundSource diceAudioSource = null!;
    private Vector2 _leftDiceOriginalPosition;
    private Vector2 _rightDiceOriginalPosition;

    private static Random _random => Rng.Cosmetic;

    /// <summary>Plays one throw and posts <see cref="E_LUCKY_7_GAME_ON_RESULT"/>; anything but two faces is ignored.</summary>
    public void Show(IReadOnlyList<int>? points)
    {
        if (points is not { Count: 2 })
        {
            return;
        }

        ChangeDice(points);
        PlaceTray(AwayZ);
        flyAudioSource.Play();
        tray.Node.Active = true;
        SetDiceShown(false);
        Track(Tween.Delay(ThrowAtSeconds, Throw));
        Track(Tween.Value(AwayZ, 0f, FlySeconds, PlaceTray, Ease.OutBack));
        Track(Tween.Delay(LandedAtSeconds, () => E_LUCKY_7_GAME_ON_RESULT.Post()));
    }

    /// <summary>Turns the dice to their faces and scatters them a little.</summary>
    public void ChangeDice(IReadOnlyList<int> points)
    {
        diceLeft.EulerAngles = AnglesOf(points[0]);
        diceRight.EulerAngles = AnglesOf(points[1]);
        Scatter(diceLeftAnimator.Node, _leftDiceOriginalPosition);
        Scatter(diceRightAnimator.Node, _rightDiceOriginalPosition);
    }

    public void Exit() => Track(Tween.Value(0f, AwayZ, FlySeconds, PlaceTray, Ease.InBack)).OnComplete(() =>
    {
        SetDiceShown(false);
        tray.Node.Active = false;
        E_LUCKY_7_GAME_ON_EXIT.PostAsync();
    });

    protected override void OnCreate()
    {
        _leftDiceOriginalPosition = diceLeftAnimator.Node.LocalPosition;
        _rightDiceOriginalPosition = diceRightAnimator.Node.LocalPosition;
        gameCamera.FieldOfView = Screen.Size.Y * Horizontal_FOV / Screen.Size.X;
        this.Listen(E_LUCKY_7_ON_WIN_LOSE_ANIMATION_NEAR_END, Exit);
    }

    private static Vector3 AnglesOf(int face)
    {
        var angles = _pointDic[face - 1];
        angles[Vector3.IndexOf(angles, Free)] = _pointList[_random.Next(_pointList.Length)];
        return angles;
    }

    private void Scatter(Node die, Vector2 home)
    {
        die.Rotation = _random.Between(-ScatterDegrees, ScatterDegrees);
        die.LocalPosition = home + (new Vector2(_random.Between(-1f, 1f), _random.Between(-1f, 1f)) * ScatterUnits * gameCamera.Unit);
    }

    private void PlaceTray(float z)
    {
        tray.Node.SetScale(gameCamera.MagnificationAt(z));

        // Close to the eye it would fill the screen, so it fades in on its way.
        tray.Alpha = Math.Clamp((z - AwayZ) / (SolidZ - AwayZ), 0f, 1f);
    }

    private void Throw()
    {
        SetDiceShown(true);
        diceLeftAnimator.Play("dice1");
        diceRightAnimator.Play("dice2");
        diceAudioSource.Play();
    }

    private void SetDiceShown(bool isShown)
    {
        diceLeftAnimator.Node.Active = isShown;
        diceRightAnimator.Node.Active = isShown;
    }
}
