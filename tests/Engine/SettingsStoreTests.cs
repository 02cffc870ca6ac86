/*
 * Checks that saved settings outlast a damaged file and a failed write, and that two games can't
 * share a folder. Each test has a temporary folder of its own, where Open starts a runtime for the
 * static Settings to work on. A runtime must be disposed before the next Open, since a folder in
 * use is refused.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Storage;

namespace RacketRoad.Tests.Engine;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("racket-road-").FullName;

    private string SettingsPath => Path.Combine(folder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The first case leaves well-formed JSON with a changed value, so parsing alone would not show
    /// the damage.
    /// </summary>
    [Theory]
    [InlineData("second", "sec0nd")]
    [InlineData("}", "")]
    [InlineData("values", "va\0ues")]
    public void A_damaged_file_is_kept_aside_and_the_last_good_copy_is_used(string part, string damage)
    {
        Save("first");
        Save("second");
        File.WriteAllText(SettingsPath, File.ReadAllText(SettingsPath).Replace(part, damage));

        using var runtime = Open();

        Assert.Equal(("first", StoreHealth.RestoredFromBackup), (Settings.GetString("save"), runtime.Store.Health));
        Assert.Single(Directory.GetFiles(folder, "*.damaged-*"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_write_is_reported_and_made_good_once_the_disk_allows(bool isDiskFull)
    {
        Save("earlier");
        var temporary = SettingsPath + ".tmp";
        using (var runtime = Open())
        {
            // A device that is always full fails the write halfway, as a full disk does.
            FileSystemInfo obstacle = isDiskFull
                ? File.CreateSymbolicLink(temporary, "/dev/full")
                : Directory.CreateDirectory(temporary);
            Settings.SetString("save", "进度");
            Assert.False(Settings.Flush());
            Assert.Single(runtime.Logs.Errors);
            Assert.Contains("earlier", File.ReadAllText(SettingsPath));
            // Cleared while the runtime still lives, so that disposing it can write the value that
            // Flush could not.
            obstacle.Delete();
        }

        using var reopened = Open();
        Assert.Equal("进度", Settings.GetString("save"));
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused()
    {
        using var first = Open();
        Assert.Contains("Another copy", Assert.Throws<DataFolderException>(Open).Message);
    }

    private Runtime Open() => new(new RuntimeOptions { DataFolder = folder });

    /// <summary>
    /// Calls no Flush: the value reaches the disk as the runtime is disposed on return.
    /// </summary>
    private void Save(string value)
    {
        using var runtime = Open();
        Settings.SetString("save", value);
    }
}
