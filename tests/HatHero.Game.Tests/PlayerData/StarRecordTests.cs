/*
 * Checks how star counts and selected stages are updated, saved and loaded, with normal and hard
 * stages kept in separate records. The update methods keep the best count and save when it
 * improves, while SetStarCount overwrites and saves. In the store a record is filed under its
 * position, so Stage_0_Key holds the name of the first record added and has nothing to do with a
 * stage 0. The load tests write raw keys first and then launch, because loading happens at start.
 */
namespace HatHero.Game.Tests;

public class StarRecordTests
{
    /// <summary>
    /// A missing record counts as lower than 0, so a first result of 0 stars is still stored and
    /// saved, whereas an equal count is no improvement and saves nothing.
    /// </summary>
    public static TheoryData<int?, int, int, bool> BestStars => new()
    {
        // stored count (null: none), new count, count afterwards, saved
        { null, 2, 2, true },
        { null, 0, 0, true },
        { 1, 3, 3, true },
        { 2, 2, 2, false },
        { 3, 1, 3, false },
        { 3, 0, 3, false },
    };

    [Theory]
    [MemberData(nameof(BestStars))]
    public void UpdateStageStarCount_keeps_the_best_and_saves_only_an_improvement(int? stored, int offered, int after, bool saved)
    {
        using var save = new SaveGame();
        var data = save.Launch();
        if (stored is { } s) data.SetStarCount("Stage_2", s);
        // Has to follow the seeding, because SetStarCount saves too and would overwrite the mark.
        save.MarkUnsaved();

        data.UpdateStageStarCount("Stage_2", offered);

        Assert.Equal(after, data.GetStarCount("Stage_2"));
        Assert.Equal(saved, save.Saved);
    }

    [Theory]
    [MemberData(nameof(BestStars))]
    public void UpdateHardStageStarCount_keeps_the_best_and_saves_only_an_improvement(int? stored, int offered, int after, bool saved)
    {
        using var save = new SaveGame();
        var data = save.Launch();
        if (stored is { } s) data.SetHardStarCount("Stage_Hard2", s);
        save.MarkUnsaved();

        data.UpdateHardStageStarCount("Stage_Hard2", offered);

        Assert.Equal(after, data.GetHardStarCount("Stage_Hard2"));
        Assert.Equal(saved, save.Saved);
        // The same key looked up among the normal stages must find nothing, which reads as 0.
        Assert.Equal(0, data.GetStarCount("Stage_Hard2"));
    }

    [Fact]
    public void SetStarCount_overwrites_a_lower_count_and_saves()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        data.SetStarCount("Stage_1", 3);
        save.MarkUnsaved();

        data.SetStarCount("Stage_1", 1);

        Assert.Equal(1, data.GetStarCount("Stage_1"));
        Assert.True(save.Saved);
    }

    [Fact]
    public void Save_writes_records_by_position_in_first_added_order()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        data.UpdateStageStarCount("Stage_3", 1);
        data.UpdateStageStarCount("Stage_1", 2);
        // Improves the record at position 0 in place, so Stage_3 stays ahead of Stage_1.
        data.UpdateStageStarCount("Stage_3", 3);
        data.UpdateHardStageStarCount("Stage_Hard4", 2);
        var store = save.Store;

        Assert.Equal(2, store.GetInt("StageCount"));
        Assert.Equal("Stage_3", store.GetString("Stage_0_Key"));
        Assert.Equal(3, store.GetInt("Stage_0_StarCount"));
        Assert.Equal("Stage_1", store.GetString("Stage_1_Key"));
        Assert.Equal(2, store.GetInt("Stage_1_StarCount"));
        Assert.Equal(1, store.GetInt("HardStageCount"));
        Assert.Equal("Stage_Hard4", store.GetString("Stage_Hard0_Key"));
        Assert.Equal(2, store.GetInt("Stage_Hard0_HardStarCount"));
    }

    [Fact]
    public void Load_repeated_key_keeps_the_later_count_and_a_missing_key_becomes_the_empty_key()
    {
        using var save = new SaveGame();
        var store = save.Store;
        store.SetInt("StageCount", 3);
        store.SetString("Stage_0_Key", "Stage_2");
        store.SetInt("Stage_0_StarCount", 3);
        store.SetString("Stage_1_Key", "Stage_2");
        // Replaces the 3 read at position 0 although it is lower: loading takes the last count,
        // not the best.
        store.SetInt("Stage_1_StarCount", 1);
        // Position 2, not the stage called Stage_2: this entry has a count but no key.
        store.SetInt("Stage_2_StarCount", 2);

        var data = save.Launch();

        Assert.Equal(new[] { "Stage_2", "" }, data.stageStarCounts.Keys);
        Assert.Equal(1, data.GetStarCount("Stage_2"));
        Assert.Equal(2, data.GetStarCount(""));
    }

    [Fact]
    public void Load_stored_selected_stage_without_star_records()
    {
        using var save = new SaveGame();
        save.Store.SetInt("CurrentStageIndex", 3);
        save.Store.SetInt("CurrentHardStageIndex", 4);

        var data = save.Launch();

        Assert.Equal(3, data.GetCurrentStageIndex());
        Assert.Equal(4, data.LoadHardStageIndex());
        // The key is built from the index, so it is available before the stage has a star record.
        Assert.Equal("Stage_3", data.GetCurrentStageKey());
        Assert.Equal("Stage_Hard4", data.GetCurrentHardStageKey());
        Assert.Empty(data.stageStarCounts);
    }

    [Fact]
    public void Stage_index_save_stores_while_set_only_changes_the_field()
    {
        using var save = new SaveGame();
        var data = save.Launch();

        // Changes the live field alone; SaveStageIndex below is what puts an index in the store.
        data.SetCurrentStageIndex(5);
        Assert.Equal(0, save.Store.GetInt("CurrentStageIndex"));

        data.SaveStageIndex(2);
        data.SaveHardStageIndex(1);
        Assert.Equal(2, save.Store.GetInt("CurrentStageIndex"));
        Assert.Equal(1, save.Store.GetInt("CurrentHardStageIndex"));
    }
}
