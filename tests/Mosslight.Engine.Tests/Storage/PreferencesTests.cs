/*
 * Checks when preferences reach the disk, and what becomes of a damaged file or a failed save.
 * Each test works in a temporary folder of its own and opens the file a second time to see what
 * was really written.
 */
namespace Mosslight.Engine.Tests;

public sealed class PreferencesTests : WorldTest
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("mosslight-");

    private string SaveFile => Path.Join(folder.FullName, "preferences.json");

    public override void Dispose()
    {
        // The base is disposed of first, so that nothing it does finds the folder already gone.
        base.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void ChangesReachTheDiskTogetherAtTheEndOfTheFrameAndOnClosing()
    {
        Restart(new WorldOptions { Preferences = Preferences.Open(SaveFile) });
        World.Preferences.SetInt("stage", 4);
        World.Preferences.SetString("name", "苔光");
        Assert.False(File.Exists(SaveFile));

        Step();
        var saved = Preferences.Open(SaveFile);
        // Asking for a number where a text is stored gives the fallback, here -1.
        Assert.Equal((4, "苔光", -1), (saved.GetInt("stage"), saved.GetString("name"), saved.GetInt("name", -1)));

        World.Preferences.Delete("stage");
        // No step follows the deletion, so closing the world has to write it.
        World.Stop();
        Assert.False(Preferences.Open(SaveFile).Has("stage"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"stage\": 4")]
    [InlineData("[4]")]
    [InlineData("{ \"stage\": 4, \"stage\": 5 }")]
    public void ADamagedFileIsSetAsideBesideEarlierOnes(string damaged)
    {
        // The first name for a damaged file is taken, so the new one needs another name and must
        // leave this one as it is.
        File.WriteAllText(SaveFile + ".damaged-1", "earlier");
        File.WriteAllText(SaveFile, damaged);

        var preferences = Preferences.Open(SaveFile);

        Assert.False(preferences.Has("stage"));
        Assert.Equal(
            (damaged, "earlier"), (File.ReadAllText(preferences.SetAside!), File.ReadAllText(SaveFile + ".damaged-1")));
    }

    [Fact]
    public void AFailedSaveIsReportedOnceAndTriedAgainOnClosing()
    {
        Restart(new WorldOptions { Preferences = Preferences.Open(SaveFile) });
        int reports = 0;
        World.Preferences.SaveFailed += _ => reports++;
        // A directory under the file's own name makes the saves fail.
        var inTheWay = Directory.CreateDirectory(SaveFile);
        for (int stage = 1; stage <= 2; stage++)
        {
            World.Preferences.SetInt("stage", stage);
            Step(3);
        }
        // Two changes over six steps give two lines in the log but a single call of SaveFailed.
        Assert.Equal((1, 2), (reports, TakeLog().Length));

        inTheWay.Delete();
        // Nothing has changed since the failure, so the value must have been kept as still
        // unsaved.
        World.Stop();
        Assert.Equal(2, Preferences.Open(SaveFile).GetInt("stage"));
    }
}
