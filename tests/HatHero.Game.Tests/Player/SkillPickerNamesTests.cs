/*
 * Reads the skill and kind labels from a running menu game and keeps them as plain strings, so
 * that game is already disposed when the stage game starts. The stage's labels are then compared
 * with them in catalogue order, and the kinds in the order A, B, C against 1, 2, 3.
 */
using HatHero.Engine;
using HatHero.Game.Tests.Menu;

namespace HatHero.Game.Tests.Player;

/// <summary>The stage's skill picker calls every skill and every kind of skill what the menu's skill page calls it.</summary>
public class SkillPickerNamesTests
{
    static string Label(MenuGame game, string owner, string child) => game.Object(owner).transform.Find(child)!.GetComponent<Text>()!.text;

    [Fact]
    public void The_picker_names_skills_and_their_kinds_as_the_equipment_page_does()
    {
        var skills = ItemCatalogue.Skills;
        string[] pageNames, pageKinds;
        using (var menu = new MenuGame())
        {
            menu.Frames(1);
            pageNames = skills.Select((_, i) => Label(menu, "SkillsButton" + i, "Name")).ToArray();
            pageKinds = new[] { "A", "B", "C" }.Select(t => menu.Object("TypeLabel" + t).GetComponent<Text>()!.text).ToArray();
        }

        using var stage = new MenuGame(startScene: "stage1");
        stage.Frames(2);
        // The menu finds a label by catalogue index and the stage by skill name, so a menu page in
        // another order than the catalogue fails here too.
        Assert.Equal(pageNames, skills.Select(s => Label(stage, "Skill_" + s.Name, "Name")).ToArray());
        Assert.Equal(pageKinds, new[] { 1, 2, 3 }.Select(t => Label(stage, $"typ{t}Button", "Title")).ToArray());
    }
}
