/*
 * Checks the stage map's markers (boss, hat, clear and scroll signs, covers on locked stages, the
 * tutorial invitation) against the stars stored in PlayerData. The map sets its markers once per
 * menu visit, so a test stores stars, reloads the menu and looks up the new MainStageItemNreward.
 * Marker names in the test data are that class's public field names, read by reflection, so
 * renaming a field means changing the rows as well.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Menu;

public class MarkerTests
{
    static GameObject? Field(MainStageItemNreward m, string name)
        => (GameObject?)typeof(MainStageItemNreward).GetField(name)!.GetValue(m);

    [Theory]
    // key, stars, markers shown, markers (covers, invitation) hidden; every other marker keeps its scene state
    [InlineData("Stage_1", 0, "", "")]
    [InlineData("Stage_1", 1, "Stage1Boss", "NomalStage2 NomalStage3")]
    [InlineData("Stage_1", 2, "Stage1Boss", "NomalStage2 NomalStage3")]
    [InlineData("Stage_1", 3, "Stage1Boss Stage1Hat Stage1Clear", "NomalStage2 NomalStage3 HardStage1")]
    [InlineData("Stage_0", 1, "Stage0Boss", "TutorialMODSet")]
    [InlineData("Stage_0", 3, "Stage0Boss Stage0Hat Stage0Clear", "TutorialMODSet")]
    [InlineData("Stage_3", 1, "Stage3Boss", "NomalStage4 NomalStage5")]
    [InlineData("Stage_3", 3, "Stage3Boss Stage3Hat Stage3Clear", "NomalStage4 NomalStage5 HardStage3")]
    [InlineData("Stage_5", 3, "Stage5Boss Stage5Clear", "HardStage5")]
    [InlineData("Stage_Hard0", 0, "", "")]
    [InlineData("Stage_Hard0", 1, "hardStage1Boss", "")]
    [InlineData("Stage_Hard0", 2, "hardStage1Boss", "")]
    [InlineData("Stage_Hard0", 3, "hardStage1Boss hardStage1Hat hardStage1Clear", "")]
    [InlineData("Stage_Hard2", 3, "hardStage3Boss hardStage3Clear hardStage3Scroll", "")]
    [InlineData("Stage_Hard4", 1, "hardStage5Boss", "")]
    public void The_map_follows_the_best_stars(string key, int stars, string shown, string hidden)
    {
        using var menu = new MenuGame();
        // Taken before any stars are stored, as the baseline for markers that a row does not
        // mention.
        var fresh = Snapshot(menu.Find<MainStageItemNreward>());
        if (key.StartsWith("Stage_Hard")) menu.Data.SetHardStarCount(key, stars);
        else menu.Data.SetStarCount(key, stars);

        menu.Reload();
        var m = menu.Find<MainStageItemNreward>();
        var now = Snapshot(m);

        var show = shown.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var hide = hidden.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var (name, active) in now)
        {
            // A marker listed as shown must be on and one listed as hidden must be off; the rest
            // must match the baseline. For Stage_3 with one star, Stage3Boss turns on, the covers
            // of stages 4 and 5 go, and HardStage3 keeps its cover until three stars.
            bool expected = show.Contains(name) || (!hide.Contains(name) && fresh[name]);
            Assert.True(expected == active, $"{name} is {(active ? "shown" : "hidden")}");
        }
        // StageSet is an array, which Snapshot leaves out, so it is checked here: the whole set is
        // on only once the tutorial stage has a star.
        Assert.Equal(key == "Stage_0" && stars > 0, m.StageSet.All(g => g!.activeSelf));
    }

    [Fact]
    public void A_new_player_sees_covers_on_the_locked_stages_and_no_markers()
    {
        using var menu = new MenuGame();
        var m = menu.Find<MainStageItemNreward>();

        foreach (var cover in new[] { "NomalStage2", "NomalStage3", "NomalStage4", "NomalStage5", "HardStage1", "HardStage2", "HardStage3", "HardStage4", "HardStage5" })
            Assert.True(Field(m, cover)!.activeSelf, cover);
        Assert.True(m.TutorialMODSet!.activeSelf);
        foreach (var (name, active) in Snapshot(m))
            if (name.Contains("Boss") || name.Contains("Clear") || name.Contains("Hat") || name.Contains("Scroll")) Assert.False(active, name);
    }

    [Fact]
    public void Markers_are_set_once_per_visit()
    {
        using var menu = new MenuGame();
        // Stored after the menu's first frame, so the frames that follow must not pick it up.
        menu.Data.SetStarCount("Stage_2", 3);
        menu.Frames(5);
        Assert.False(menu.Find<MainStageItemNreward>().Stage2Clear!.activeSelf);
    }

    /// <summary>
    /// Covers every public field of type GameObject, so a newly added marker joins the comparison
    /// by itself, and one left unassigned makes it throw. It reads activeSelf, which ignores
    /// whether the parent menu is open.
    /// </summary>
    static Dictionary<string, bool> Snapshot(MainStageItemNreward m)
        => typeof(MainStageItemNreward).GetFields()
            .Where(f => f.FieldType == typeof(GameObject))
            .ToDictionary(f => f.Name, f => ((GameObject?)f.GetValue(m))!.activeSelf);
}
