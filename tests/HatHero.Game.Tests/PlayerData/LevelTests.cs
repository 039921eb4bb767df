/*
 * Checks how experience turns into levels and how the damage total is summed, on a record that
 * SaveGame launches in a headless game. Tests that need other starting values put them in the
 * store or in Configure before the launch, because the record reads them at start, and then call
 * AddEXP, LevelUp or CheckForLevelUp on the live record. A level costs the current requirement,
 * which then grows by half and is rounded to a whole number, ties to even.
 */
namespace HatHero.Game.Tests;

public class LevelTests
{
    /// <summary>
    /// Requirements run 50, 75, 112, 168, 252, 378, 567, so reaching level 7 costs 1035 in total
    /// and 1500 leaves 465. Pairs such as 124 and 125 sit on either side of a threshold: an exact
    /// match pays for the level.
    /// </summary>
    public static TheoryData<float, float, int, float, int> ExperienceGains => new()
    {
        // stored experience at level 1, experience added, level, experience left, next requirement
        { 0f, 49f, 1, 49f, 50 },
        { 0f, 50f, 2, 0f, 75 },
        { 10.1f, 100f, 2, 60.1f, 75 },
        { 0f, 124f, 2, 74f, 75 },
        { 0f, 125f, 3, 0f, 112 },
        { 0f, 236f, 3, 111f, 112 },
        { 0f, 237f, 4, 0f, 168 },
        { 0f, 1500f, 7, 465f, 567 },
    };

    [Theory]
    [MemberData(nameof(ExperienceGains))]
    public void AddEXP_gains_every_level_it_pays_for_and_carries_the_surplus(float stored, float added, int level, float left, int required)
    {
        using var save = new SaveGame();
        // Goes in before Launch, replacing the 10.1 experience that a new record starts with.
        save.Store.SetFloat("PlayerEXP", stored);
        var data = save.Launch();
        int levelUps = 0;
        data.OnLevelUp += () => levelUps++;

        data.AddEXP(added);

        Assert.Equal(level, data.playerLV);
        Assert.Equal(left, data.playerEXP, 3);
        Assert.Equal(required, data.expRequiredForLevelUp);
        Assert.Equal(level - 1, levelUps);
        Assert.Equal(level, save.Store.GetInt("PlayerLV"));
        Assert.Equal(data.playerEXP, save.Store.GetFloat("PlayerEXP"));
    }

    [Fact]
    public void AddEXP_thousand_from_level_two_passes_several_levels_in_one_call()
    {
        // The record starts with 10.1: adding 100 pays 50 and leaves 60.1 at level 2, then 1060.1
        // pays 75, 112, 168, 252 and 378 (985) and leaves 75.1.
        using var save = new SaveGame();
        var data = save.Launch();
        data.AddEXP(100f);

        data.AddEXP(1000f);

        Assert.Equal(7, data.playerLV);
        Assert.Equal(75.1f, data.playerEXP, 3);
        Assert.Equal(567, data.expRequiredForLevelUp);
    }

    [Fact]
    public void Requirement_grows_by_half_rounding_ties_to_even()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        var requirements = new List<int>();

        for (int i = 0; i < 15; i++)
        {
            requirements.Add(data.expRequiredForLevelUp);
            data.LevelUp();
        }

        // 112.5, 850.5, 1912.5 and 9679.5 go to the even neighbour.
        Assert.Equal(new[] { 50, 75, 112, 168, 252, 378, 567, 850, 1275, 1912, 2868, 4302, 6453, 9680, 14520 }, requirements);
        Assert.Equal(16, data.playerLV);
    }

    [Fact]
    public void CheckForLevelUp_does_not_save()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        save.MarkUnsaved();
        data.playerEXP += 100f;

        data.CheckForLevelUp();

        Assert.Equal(2, data.playerLV);
        Assert.False(save.Saved);
        Assert.Equal(1, save.Store.GetInt("PlayerLV"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-10)]
    public void Requirement_below_one_is_treated_as_one(int setRequirement)
    {
        using var save = new SaveGame();
        save.Configure = d => d.expRequiredForLevelUp = setRequirement;
        save.Store.SetFloat("PlayerEXP", 0f);
        var data = save.Launch();

        data.AddEXP(3f);

        // Requirement 1, then 2 (1.5 to even): three points buy two levels.
        Assert.Equal(3, data.playerLV);
        Assert.Equal(0f, data.playerEXP);
        Assert.Equal(3, data.expRequiredForLevelUp);
    }

    [Fact]
    public void Experience_too_large_to_spend_stops_instead_of_looping_forever()
    {
        using var save = new SaveGame();
        var data = save.Launch();

        // Infinity minus a requirement is still infinity, so the surplus never drops below the
        // next requirement; one level is granted and the call must return.
        data.AddEXP(float.PositiveInfinity);

        Assert.Equal(2, data.playerLV);
    }

    [Fact]
    public void Damage_sum_adds_hand_hat_level_and_collection()
    {
        using var save = new SaveGame();
        var data = save.Launch();
        data.HandItemDmg = 3;
        data.HeadDMGAmount = 4;
        data.playerLV = 5;
        data.CollectionDMG = 6;

        // The call also leaves the sum, 3 + 4 + 5 + 6, in AllDMG, so it has to run before that is
        // read.
        Assert.Equal(18, data.GetPlayerAllDMG());
        Assert.Equal(18, data.AllDMG);
    }
}
