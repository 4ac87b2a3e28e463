/*
 * Checks that preferences outlive a game that stops without warning, and that a file which cannot
 * be read is kept beside the new one.
 */
namespace Carrom.Engine.Tests;

public sealed class PreferencesTests
{
    /// <summary>
    /// Works only once a rig exists, because the folder comes from the current loop's host.
    /// </summary>
    private static string FilePath => Path.Combine(GameLoop.Current.Host.DataFolder, Preferences.FileName);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Values_survive_a_game_that_is_killed(bool whilePaused)
    {
        using var killed = new EngineRig();
        killed.Loop.IsPaused = whilePaused;
        Preferences.SetInt("count", -3);
        Preferences.SetFloat("scroll", 2f);
        Preferences.SetString("name", "रानी");
        Preferences.SetInt("gone", 1);
        Preferences.DeleteKey("gone");
        killed.Frames();

        // The first rig is not disposed until the method ends, so the second one finds only what
        // was written while frames ran.
        using var next = new EngineRig(host => host with { DataFolder = killed.Loop.Host.DataFolder });
        Assert.Equal((-3, 2f, "रानी"), (Preferences.GetInt("count"), Preferences.GetFloat("scroll"), Preferences.GetString("name")));
        // The key holds a float, so asking for it as an int gives the default, 7.
        Assert.Equal(7, Preferences.GetInt("scroll", 7));
        Assert.False(Preferences.HasKey("gone"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Ints\":{\"count\":1")]
    [InlineData("{\"Ints\":{\"count\":\"one\"}}")]
    public void A_damaged_file_is_set_aside_and_never_overwritten(string damaged)
    {
        using var rig = new EngineRig();
        Directory.CreateDirectory(rig.Loop.Host.DataFolder);
        File.WriteAllText(FilePath, damaged);

        // The get finds nothing usable and returns 5; the set then leads to a new file.
        Preferences.SetInt("count", Preferences.GetInt("count", 5));
        rig.Frames();

        Assert.Equal(damaged, File.ReadAllText(Directory.GetFiles(rig.Loop.Host.DataFolder).Single(SafeFile.IsSetAside)));
        Assert.Contains("\"count\":5", File.ReadAllText(FilePath));
    }
}
