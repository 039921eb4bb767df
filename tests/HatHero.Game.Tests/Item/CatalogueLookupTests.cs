/*
 * Pins down the item lookups of the save record: index to name, name to index, and the stats each
 * lookup writes into the record as a side effect. Tests launch a fresh save, call a lookup and
 * then read the record's fields, so the returned name is only half of the result. Hats, hand items
 * and skills differ in what happens outside their table: hats write a fallback row, the other two
 * leave the last stats in place. The hat skin names are checked directly on the catalogue, without
 * a save.
 */
namespace HatHero.Game.Tests;

public class CatalogueLookupTests
{
    /// <summary>
    /// Position is the hat's index, which upgrade counts and buttons also use: 0 is ballcap, 5 is
    /// beanie, 13 is banana, 23 is viking. Reordering this list would contradict the indices used
    /// in the other tests.
    /// </summary>
    static readonly string[] HatNames =
    {
        "ballcap", "hood", "pot", "thief", "stage1", "beanie", "Cup", "univers", "baseball", "safety", "chicken", "skull",
        "paperbag", "banana", "bucket", "carrot", "mushroom", "pumpkin", "cowboy", "flyhat", "pig", "cow", "octopus", "viking",
    };

    [Fact]
    public void Hats_are_in_index_order_with_the_fallback_past_them()
    {
        using var save = new SaveGame();
        var data = save.Launch();

        // The query is lazy, so the lookups run only when the assertion below enumerates it.
        var names = Enumerable.Range(0, 24).Select(data.GetHeadItemNameForIndex);

        Assert.Equal(HatNames, names);
        Assert.Equal("defaultHeadItem", data.GetHeadItemNameForIndex(24));
        Assert.Equal("defaultHeadItem", data.GetHeadItemNameForIndex(99));
    }

    /// <summary>
    /// Damage is the hat's base plus its upgrades, capped at four. Hat 0 has base 1, so five
    /// upgrades give 1 + 4 = 5; hat 3 has base 3, so two give 5. The fallback at 24 ignores
    /// upgrades and stays at 1 even with three.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 4, 8.2f)]
    [InlineData(0, 5, 5, 4, 8.2f)]
    [InlineData(3, 2, 5, 6, 9.0f)]
    [InlineData(5, 0, 1, 5, 8.3f)]
    [InlineData(10, 4, 9, 6, 9.0f)]
    [InlineData(11, 0, 6, 5, 8.5f)]
    [InlineData(12, 1, 3, 3, 8.0f)]
    [InlineData(13, 0, 4, 5, 10.0f)]
    [InlineData(18, 0, 4, 3, 9.0f)]
    [InlineData(23, 3, 5, 5, 8.5f)]
    [InlineData(24, 3, 1, 5, 8.0f)]
    [InlineData(99, 0, 1, 5, 8.0f)]
    public void Hat_lookup_writes_damage_with_up_to_four_upgrades_hit_points_and_speed(int index, int upgrades, int damage, int hitPoints, float speed)
    {
        using var save = new SaveGame();
        var data = save.Launch();
        // The row for index 99 writes here too, so the list must hold at least 100 entries.
        data.upgradeCounts[index] = upgrades;

        // The name is dropped on purpose; the call is made for the stats it writes.
        data.GetHeadItemNameForIndex(index);

        Assert.Equal(damage, data.HeadDMGAmount);
        Assert.Equal(hitPoints, data.playerHP);
        Assert.Equal(speed, data.playerMoveSpeed);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(100)]
    [InlineData(int.MaxValue)]
    public void Hat_lookup_outside_the_slots_gives_the_fallback_without_throwing(int index)
    {
        using var save = new SaveGame();
        var data = save.Launch();
        // Loading banana first puts damage 4 and speed 10 in the record, so the 1 and 8 below
        // prove that the fallback row was really written and not left over.
        data.GetHeadItemNameForIndex(13);

        Assert.Equal("defaultHeadItem", data.GetHeadItemNameForIndex(index));
        Assert.Equal(1, data.HeadDMGAmount);
        Assert.Equal(5, data.playerHP);
        Assert.Equal(8f, data.playerMoveSpeed);
    }

    /// <summary>
    /// Speed, range, damage and delay all come from one row, so a swapped column fails here.
    /// </summary>
    [Theory]
    [InlineData(0, "NomalAtk", 12f, 0.5f, 0, 0.2f)]
    [InlineData(1, "FireAtk", 15f, 1.0f, 2, 0.35f)]
    [InlineData(2, "WaterAtk", 13f, 1.0f, 3, 0.25f)]
    [InlineData(3, "ThunderAtk", 15f, 1.0f, 3, 0.2f)]
    [InlineData(4, "BlueAtk", 13f, 0.9f, 1, 0.3f)]
    [InlineData(5, "GreenAtk", 14f, 1.0f, 1, 0.25f)]
    public void Hand_item_lookup_writes_its_row(int index, string name, float speed, float range, int damage, float delay)
    {
        using var save = new SaveGame();
        var data = save.Launch();

        Assert.Equal(name, data.GetAtksItemNameForIndex(index));
        Assert.Equal(speed, data.HandItemSpeed);
        Assert.Equal(range, data.HandItemRange);
        Assert.Equal(damage, data.HandItemDmg);
        Assert.Equal(delay, data.HandItemDelay);
    }

    [Theory]
    [InlineData(0, "typANomal", 10f, 1, 2, 3, true)]
    [InlineData(1, "typABlue", 10f, 2, 4, 3, true)]
    [InlineData(2, "typARed", 10f, 3, 6, 3, true)]
    [InlineData(3, "typAPuple", 10f, 4, 8, 3, true)]
    [InlineData(4, "typBNomal", 5f, 1, 0, 9, true)]
    [InlineData(5, "typBYellow", 5f, 2, 0, 9, true)]
    [InlineData(6, "typBBlue", 5f, 3, 0, 9, true)]
    [InlineData(7, "typCNomal", 2f, 1, 0, 9, false)]
    [InlineData(8, "typCThunder", 4f, 3, 1, 9, false)]
    public void Skill_lookup_writes_its_row(int index, string name, float time, int uses, int damage, int layer, bool move)
    {
        using var save = new SaveGame();
        var data = save.Launch();
        // Set to the opposite of the expected value, so the last assertion passes only if the
        // lookup writes the flag.
        data.SkillMove = !move;

        Assert.Equal(name, data.GetSkillsNameForIndex(index));
        Assert.Equal(time, data.skillTime);
        Assert.Equal(uses, data.MaxSkillUse);
        Assert.Equal(damage, data.SkillDMG);
        Assert.Equal(layer, data.SkillPlayerLayer);
        Assert.Equal(move, data.SkillMove);
    }

    /// <summary>
    /// Unlike hats, a bad index here returns the fallback name but keeps the stats of the previous
    /// lookup. Index 6 is the first past the six hand items, and 9 the first past the nine skills.
    /// </summary>
    [Theory]
    [InlineData(-1, -1)]
    [InlineData(6, 9)]
    [InlineData(19, 19)]
    public void Hand_and_skill_lookups_outside_the_tables_set_nothing(int handIndex, int skillIndex)
    {
        using var save = new SaveGame();
        var data = save.Launch();
        // Known rows are loaded first: hand item 2 has damage 3 and delay 0.25, skill 1 has damage
        // 4 and two uses. The same numbers must still be there after the failed lookups.
        data.GetAtksItemNameForIndex(2);
        data.GetSkillsNameForIndex(1);

        Assert.Equal("defaultAtks", data.GetAtksItemNameForIndex(handIndex));
        Assert.Equal("defaultSkills", data.GetSkillsNameForIndex(skillIndex));
        Assert.Equal(3, data.HandItemDmg);
        Assert.Equal(0.25f, data.HandItemDelay);
        Assert.Equal(4, data.SkillDMG);
        Assert.Equal(2, data.MaxSkillUse);
    }

    /// <summary>
    /// A name search changes the record as well. It ends on the row it found, or on the final row
    /// of the table when nothing matches, so callers can't treat it as a pure query.
    /// </summary>
    [Fact]
    public void Skill_search_hit_leaves_the_found_row_and_miss_leaves_the_last_row()
    {
        using var save = new SaveGame();
        var data = save.Launch();

        Assert.Equal(6, data.GetSkillsIndexForName("typBBlue"));
        Assert.Equal((5f, 3, 0, 9, true), (data.skillTime, data.MaxSkillUse, data.SkillDMG, data.SkillPlayerLayer, data.SkillMove));

        // The values below are those of typCThunder, the skill at index 8 and the last in the
        // table.
        Assert.Equal(-1, data.GetSkillsIndexForName("typDNomal"));
        Assert.Equal((4f, 3, 1, 9, false), (data.skillTime, data.MaxSkillUse, data.SkillDMG, data.SkillPlayerLayer, data.SkillMove));
    }

    [Fact]
    public void Hand_item_search_miss_leaves_the_last_row()
    {
        using var save = new SaveGame();
        var data = save.Launch();

        // The hit comes first and loads damage 2; the miss after it, caused only by the lower-case
        // f, must end on GreenAtk, whose damage is 1.
        Assert.Equal(1, data.GetAtkItemIndexForName("FireAtk"));
        Assert.Equal(-1, data.GetAtkItemIndexForName("fireAtk"));
        Assert.Equal((14f, 1.0f, 1, 0.25f), (data.HandItemSpeed, data.HandItemRange, data.HandItemDmg, data.HandItemDelay));
    }

    /// <summary>
    /// Comparison is case-sensitive, so "Cup" is 6 but "cup" is -1. The fallback name counts as a
    /// real entry at 24, which means that finding it is not the same as a miss.
    /// </summary>
    [Theory]
    [InlineData("ballcap", 0)]
    [InlineData("Cup", 6)]
    [InlineData("cup", -1)]
    [InlineData("viking", 23)]
    [InlineData("defaultHeadItem", 24)]
    [InlineData("", -1)]
    public void Hat_search_compares_names_exactly(string name, int index)
    {
        using var save = new SaveGame();
        var data = save.Launch();

        Assert.Equal(index, data.GetHeadItemIndexForName(name));
    }

    [Fact]
    public void Hat_search_miss_leaves_the_fallback_row()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        // Chicken has 6 hit points and speed 9, so the fallback values below can't be leftovers.
        data.GetHeadItemNameForIndex(10);

        Assert.Equal(-1, data.GetHeadItemIndexForName("crown"));
        Assert.Equal((1, 5, 8f), (data.HeadDMGAmount, data.playerHP, data.playerMoveSpeed));
    }

    /// <summary>
    /// Asking for an equipped index also reloads that item's stats into the record. Banana has base
    /// damage 4, and its two upgrades make the 6 expected below.
    /// </summary>
    [Fact]
    public void Equipped_indices_reapply_the_equipped_items()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        data.equippedHeadItem = "banana";
        data.upgradeCounts[13] = 2;
        data.equippedAtksItem = "BlueAtk";
        data.equippedSkills = "typARed";

        Assert.Equal(13, data.GetCurrentEquippedHeadItemIndex());
        Assert.Equal(4, data.GetCurrentEquippedAtksItemIndex());
        Assert.Equal(2, data.GetCurrentEquippedSkillsIndex());

        Assert.Equal((6, 5, 10f), (data.HeadDMGAmount, data.playerHP, data.playerMoveSpeed));
        Assert.Equal((13f, 0.9f, 1, 0.3f), (data.HandItemSpeed, data.HandItemRange, data.HandItemDmg, data.HandItemDelay));
        Assert.Equal((10f, 3, 6, 3, true), (data.skillTime, data.MaxSkillUse, data.SkillDMG, data.SkillPlayerLayer, data.SkillMove));
    }

    [Fact]
    public void Lookups_and_searches_do_not_save()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        // Clears the saved mark after launch, so only a save made by the calls below could set it
        // again.
        save.MarkUnsaved();

        data.GetHeadItemNameForIndex(3);
        data.GetCurrentEquippedAtksItemIndex();
        data.GetSkillsIndexForName("nothing");

        Assert.False(save.Saved);
    }

    /// <summary>
    /// A known hat becomes "head/" plus its name, except that ballcap maps to "head/ballCap" with a
    /// capital C. The match is case-sensitive, so "Ballcap" falls back to "defaultSkin", as does
    /// the fallback hat.
    /// </summary>
    [Theory]
    [InlineData("ballcap", "head/ballCap")]
    [InlineData("hood", "head/hood")]
    [InlineData("pumpkin", "head/pumpkin")]
    [InlineData("Cup", "head/Cup")]
    [InlineData("Ballcap", "defaultSkin")]
    [InlineData("defaultHeadItem", "defaultSkin")]
    public void Hat_skin_is_prefixed_by_head_with_the_ballcap_exception_and_a_fallback(string hat, string skin)
    {
        Assert.Equal(skin, ItemCatalogue.SkinNameFor(hat));
    }
}
