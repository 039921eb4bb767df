/*
 * Checks the order in which DataFolder.Resolve picks the save folder: a non-blank override, then
 * an absolute XDG_DATA_HOME with "hathero" appended, then .local/share/hathero under the home
 * folder. The environment is passed in as a lookup function, so the tests leave the real variables
 * alone.
 */
namespace HatHero.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/games/hh", "/xdg", "/games/hh")]
    [InlineData(null, "/xdg", "/xdg/hathero")]
    [InlineData("", "/xdg", "/xdg/hathero")]
    [InlineData("  ", null, "/home/ann/.local/share/hathero")]
    [InlineData(null, null, "/home/ann/.local/share/hathero")]
    [InlineData(null, "", "/home/ann/.local/share/hathero")]
    [InlineData(null, "relative/xdg", "/home/ann/.local/share/hathero")]
    public void The_data_folder_follows_the_override_then_xdg_then_home(string? overrideDir, string? xdg, string expected)
    {
        var env = new Dictionary<string, string?> { ["HATHERO_DATA_DIR"] = overrideDir, ["XDG_DATA_HOME"] = xdg };

        var folder = DataFolder.Resolve(name => env.GetValueOrDefault(name), "/home/ann");

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void A_relative_override_is_made_absolute()
    {
        var folder = DataFolder.Resolve(name => name == "HATHERO_DATA_DIR" ? "saves" : null, "/home/ann");

        Assert.True(Path.IsPathRooted(folder));
        // An override is used as it is given, with no "hathero" folder added below it.
        Assert.Equal("saves", Path.GetFileName(folder));
    }
}
