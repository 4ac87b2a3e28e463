/*
 * Pins the exact results of small helpers: geometry, text and JSON conversion, WAV output,
 * vibration, object pooling and step chains. The tests are independent, and the expected values in
 * their rows record edge cases that callers may depend on. Only the vibration test starts a game,
 * because it needs a stored option and a registered vibrator.
 */
using Carrom.Platform;

namespace Carrom.Game.Tests.Core;

public sealed class UtilityTests
{
    /// <summary>
    /// The circle has radius 5 and centre (1, 1). Of two crossings, the one lying from the second
    /// point towards the first is taken: from (-2, -3) through (1, 1) the direction is (3, 4),
    /// which ends at (4, 5). The line from (0, 20) to (20, 0) misses the circle and gives (0, 0).
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 2, 1, -4)]
    [InlineData(0, 1, 2, 1, -4, 1)]
    [InlineData(1, 1, -2, -3, 4, 5)]
    [InlineData(0, 6, 2, 6, 1, 6)]
    [InlineData(6, 0, 6, 2, 0, 0)]
    [InlineData(0, 20, 20, 0, 0, 0)]
    public void A_line_meets_a_circle_on_the_far_side_or_gives_the_origin(float x1, float y1, float x2, float y2, float x, float y)
    {
        var point = Utility.GetCirclePoint(new Vector2(x1, y1), new Vector2(x2, y2), 5f, Vector2.One);

        Assert.InRange(Vector2.Distance(new Vector2(x, y), point), 0f, 1e-4f);
    }

    /// <summary>
    /// The two methods differ below the x axis: straight down is 270 for the first and -90 for the
    /// second. The zero vector gives 0 in both.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(2, 0, 0, 0)]
    [InlineData(0, 2, 90, 90)]
    [InlineData(-2, 0, 180, 180)]
    [InlineData(0, -2, 270, -90)]
    public void Angles_are_exact_on_the_axes(int x, int y, int fromZero, int signed)
    {
        Assert.Equal(fromZero, Utility.CalculateAngle(x, y));
        Assert.Equal(signed, Utility.CalculateAngle2(x, y));
    }

    [Fact]
    public void Texts_and_wrappers_convert_as_their_formats_say()
    {
        Assert.Equal([3, 0, 5], "3,,x,5".ToIntArray(","));
        // A text that is not wholly a number gives the fallback 7, not its leading 12.
        Assert.Equal(7, "12x".ToLong(7));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", Utility.md5(""));
        Assert.Equal("<{>a#b#c/<}>", OperateLogMgr.ParamStringFormat("a b，c\n/"));
        Assert.Equal("""{"target":[1,2]}""", SerializeTools.ListToJson([1, 2]));
        // Keys and values are paired by position, and the key "b", which has no value, is dropped.
        Assert.Equal(new() { ["a"] = 1 }, SerializeTools.DicFromJson<string, int>("""{"keys":["a","b"],"values":[1]}"""));
    }

    [Theory]
    [InlineData(new[] { 0f, 1f, 0f, -1f, 0f }, "06000000FF7F00000180")]
    [InlineData(new[] { 0f, 0f }, "0400000000000000")]
    public void A_wav_file_is_trimmed_unless_it_is_all_silence(float[] samples, string sizeAndData)
    {
        // The slice begins at byte 40, the data size, and stops at the reported length. In the
        // first row three samples of two bytes remain (06000000): the outer zeros are cut and the
        // inner one is kept.
        byte[] file = SaveWav.GetWav(samples, 8000, 1, out int length, trim: true);

        Assert.Equal(sizeAndData, Convert.ToHexString(file[40..length]));
    }

    /// <summary>
    /// A positive amplitude passes unchanged, -1 becomes 255 and 0 becomes 128. With the option at
    /// 0 nothing reaches the vibrator.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 10)]
    [InlineData(1, -1, 255)]
    [InlineData(1, 0, 128)]
    [InlineData(0, 10, null)]
    public void Vibration_obeys_the_option(int option, int amplitude, int? felt)
    {
        using var game = HeadlessGame.StartEmpty(new() { Preferences = { ["Option_Game_Vibration"] = option } });

        Vibration.Vibrate(100, amplitude);

        Assert.Equal(felt, ((LocalVibrator)Services.Get<IVibrator>()).Latest?.Amplitude);
    }

    [Fact]
    public void A_full_pool_discards_and_still_counts_the_object_as_active()
    {
        List<object> discarded = [];
        var pool = new ObjectPool<object>(() => new object(), actionOnDestroy: discarded.Add, maxSize: 2);
        object[] taken = [pool.Get(), pool.Get(), pool.Get()];

        Array.ForEach(taken, pool.Release);
        // Two objects fit and the third is discarded without lowering CountAll, so the active
        // count is 3 - 2 = 1.
        Assert.Equal((3, 1), (pool.CountAll, pool.CountActive));

        pool.Clear();
        // The third object was discarded on release; Clear then empties the pool from the last one
        // stored to the first.
        Assert.Equal([taken[2], taken[1], taken[0]], discarded);
    }

    /// <summary>
    /// The second step returns true, the stop value, so the third must not run; if it did, its
    /// exception would fail the test.
    /// </summary>
    [Fact]
    public void A_chain_skips_the_steps_after_the_stop_value() =>
        Assert.True(FlowProcess.Init(true).ToNext(() => false).ToNext(() => true).ToNext(() => throw new TimeoutException()).IsStop());
}
