/*
 * Tests the components that put the equipped hat on something visible and store its name. Three of
 * them dress a character found in the scene and share the same tests through the Applier record;
 * the fourth, HeadItemUI, dresses a portrait and behaves differently when its target is missing.
 * Each test launches a save, places the characters it needs, equips through an applier or the
 * record, and then checks the skin, the log and the store. Appliers are reached through a static
 * Instance that is found in the scene or made when needed.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests;

public class HatApplierTests
{
    /// <summary>One of the three appliers that dress a character found in the scene, with that character's type.</summary>
    public sealed record Applier(string Name, string Target, Func<GameObject, Component> AddTarget, Action<string> Equip, Func<object> Instance)
    {
        /// <summary>
        /// Gives each theory case a short label instead of the record's full printout.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The lambdas read Instance only when called. Reading it while these static fields are set up
    /// would look for or make a scene object before a test has launched its game.
    /// </summary>
    static readonly Applier Main = new("HeadItemMain", "MainCh", o => o.AddComponent<MainCh>(),
        n => HeadItemMain.Instance.EquipHeadItem(n), () => HeadItemMain.Instance);
    static readonly Applier Stage = new("HeadItemStage", "PlayerController", o => o.AddComponent<PlayerController>(),
        n => HeadItemStage.Instance.EquipHeadItem(n), () => HeadItemStage.Instance);
    static readonly Applier Fly = new("HeadItemStageFly", "PlayerFlyController", o => o.AddComponent<PlayerFlyController>(),
        n => HeadItemStageFly.Instance.EquipHeadItem(n), () => HeadItemStageFly.Instance);

    public static TheoryData<Applier> CharacterAppliers => new() { Main, Stage, Fly };

    /// <summary>
    /// Starting point for the tests here: PlayerLook is made ready before the save game exists. The
    /// caller owns the result and must dispose it.
    /// </summary>
    static SaveGame Launch()
    {
        PlayerLook.EnsureReady();
        var save = new SaveGame();
        save.Launch();
        return save;
    }

    /// <summary>
    /// The skeleton is added before the character component, so the latter can find it from its
    /// first moment. Without a skeleton the result is null despite the return type, and the caller
    /// must ignore it.
    /// </summary>
    static SkeletonAnimation Character(Applier applier, bool withSkeleton = true)
    {
        var go = new GameObject("Character");
        var skeleton = withSkeleton ? go.AddComponent<SkeletonAnimation>() : null;
        applier.AddTarget(go);
        return skeleton!;
    }

    [Theory]
    [MemberData(nameof(CharacterAppliers))]
    public void Dresses_its_character_afresh_then_stores_and_saves(Applier applier)
    {
        using var save = Launch();
        var skeleton = Character(applier);
        save.Frame();
        // Clears the mark after the first frame, so that the saved state checked below comes from
        // the equip calls.
        save.MarkUnsaved();

        applier.Equip("ballcap");
        Assert.Equal("head/ballCap", skeleton.skeleton.Skin!.Name);
        Assert.Equal("head/ballCap", skeleton.initialSkinName);
        // The second hat must replace the first, which shows that dressing does not stack skins.
        applier.Equip("pumpkin");
        Assert.Equal("head/pumpkin", skeleton.skeleton.Skin!.Name);
        Assert.True(skeleton.HatRenderer!.enabled);

        Assert.Equal("pumpkin", save.Data.equippedHeadItem);
        Assert.True(save.Saved);
        Assert.Equal("pumpkin", save.Store.GetString("EquippedHeadItem"));
    }

    /// <summary>
    /// A missing character stops the equip before anything is stored: the record keeps "ballcap",
    /// the hat it launched with.
    /// </summary>
    [Theory]
    [MemberData(nameof(CharacterAppliers))]
    public void Without_its_character_logs_and_stores_nothing(Applier applier)
    {
        using var save = Launch();
        save.MarkUnsaved();
        using var log = new LogCapture();

        applier.Equip("hood");

        Assert.True(log.Has(LogLevel.Error, $"{applier.Target} reference not set in HeadItem."));
        Assert.Equal("ballcap", save.Data.equippedHeadItem);
        Assert.False(save.Saved);
    }

    /// <summary>
    /// Here the character exists and only its skeleton is missing. That is logged too, but unlike a
    /// missing character it does not stop the hat from being stored.
    /// </summary>
    [Theory]
    [MemberData(nameof(CharacterAppliers))]
    public void A_character_without_a_skeleton_is_logged_and_the_hat_still_stored(Applier applier)
    {
        using var save = Launch();
        Character(applier, withSkeleton: false);
        using var log = new LogCapture();

        applier.Equip("octopus");

        Assert.True(log.Has(LogLevel.Error, $"Skeleton component not found on {applier.Target}."));
        Assert.Equal("octopus", save.Store.GetString("EquippedHeadItem"));
    }

    [Theory]
    [MemberData(nameof(CharacterAppliers))]
    public void Placed_in_a_scene_it_dresses_its_character_in_the_stored_hat_at_start(Applier applier)
    {
        using var save = Launch();
        // Set on the record without equipping, so only the applier's own start can dress the
        // character and write "viking" to the store.
        save.Data.equippedHeadItem = "viking";
        var skeleton = Character(applier);
        // Instance is read for its type, but with no applier in the scene yet that also makes one
        // on an object named "HeadItem". The component added here is a further one.
        new GameObject("Placed").AddComponent(applier.Instance().GetType());

        save.Frame();

        Assert.Equal("head/viking", skeleton.skeleton.Skin!.Name);
        Assert.Equal("viking", save.Store.GetString("EquippedHeadItem"));
    }

    public static TheoryData<string> AllFourAppliers => new() { "Main", "Stage", "Fly", "UI" };

    /// <summary>
    /// The last arm takes every other string, so a misspelled name would silently test HeadItemUI.
    /// </summary>
    static object InstanceOf(string which) => which switch
    {
        "Main" => HeadItemMain.Instance,
        "Stage" => HeadItemStage.Instance,
        "Fly" => HeadItemStageFly.Instance,
        _ => HeadItemUI.Instance,
    };

    [Theory]
    [MemberData(nameof(AllFourAppliers))]
    public void Instance_is_kept_found_in_the_scene_or_made_as_HeadItem_and_made_again_after_its_scene(string which)
    {
        using var save = Launch();
        var made = (Component)InstanceOf(which);
        Assert.Equal("HeadItem", made.gameObject.name);
        Assert.Same(made, InstanceOf(which));

        // Loading a scene destroys the made applier while the static reference still points to it,
        // so Instance has to notice the dead object and look again.
        save.LoadScene("Other");
        Assert.False(made.IsAlive());
        var placed = new GameObject("Placed").AddComponent(made.GetType());
        Assert.Same(placed, InstanceOf(which));
        // Proves that the placed applier was found and no new "HeadItem" object was made beside
        // it.
        Assert.Null(save.Game.FindObject("HeadItem"));
    }

    /// <summary>
    /// One call has to reach both appliers. Hat 7 is univers, which without upgrades has damage 4
    /// and 7 hit points.
    /// </summary>
    [Fact]
    public void ChangeHeadItem_applies_the_row_and_dresses_the_menu_character_and_the_portrait()
    {
        using var save = Launch();
        var menuCharacter = Character(Main);
        var portrait = new GameObject("Portrait");
        var graphic = portrait.AddComponent<SkeletonGraphic>();
        portrait.AddComponent<HeadItemUI>();
        save.Frame();

        save.Data.ChangeHeadItem(7);

        Assert.Equal(4, save.Data.HeadDMGAmount);
        Assert.Equal(7, save.Data.playerHP);
        Assert.Equal("head/univers", menuCharacter.skeleton.Skin!.Name);
        Assert.Equal("head/univers", graphic.skeleton.Skin!.Name);
        Assert.True(graphic.HatImage!.enabled);
        Assert.Equal("univers", save.Store.GetString("EquippedHeadItem"));
    }

    /// <summary>
    /// The menu applier logs its error and stores nothing, so the stored name must come from
    /// HeadItemUI, which is made on demand with no portrait to dress.
    /// </summary>
    [Fact]
    public void ChangeHeadItem_in_a_scene_without_the_menu_character_still_stores_through_a_bare_portrait_applier()
    {
        using var save = Launch();
        using var log = new LogCapture();

        save.Data.ChangeHeadItem(13);

        Assert.True(log.Has(LogLevel.Error, "MainCh reference not set in HeadItem."));
        Assert.Equal("banana", save.Store.GetString("EquippedHeadItem"));
        Assert.Equal(10f, save.Data.playerMoveSpeed);
        Assert.NotNull(save.Game.Find<HeadItemUI>());
    }

    [Fact]
    public void The_portrait_follows_the_equipped_hat_each_frame_and_saves_the_record_every_frame()
    {
        using var save = Launch();
        var portrait = new GameObject("Portrait");
        var graphic = portrait.AddComponent<SkeletonGraphic>();
        portrait.AddComponent<HeadItemUI>();
        save.Frame();
        Assert.Equal("head/ballCap", graphic.skeleton.Skin!.Name);

        // Changed elsewhere without a save: the next frame dresses the portrait and stores the whole record.
        save.Data.equippedHeadItem = "cow";
        save.Data.StagePower = 17;
        save.Frame();
        Assert.Equal("head/cow", graphic.skeleton.Skin!.Name);
        Assert.Equal(17, save.Store.GetInt("StagePower"));

        // The same name is not put on again: a skin set by someone else stays.
        graphic.skeleton.SetSkin("head/hood");
        save.Frame(3);
        Assert.Equal("head/hood", graphic.skeleton.Skin!.Name);
    }

    /// <summary>
    /// For HeadItemUI a missing skeleton is a normal state: no error is logged, unlike with the
    /// three character appliers.
    /// </summary>
    [Fact]
    public void A_portrait_applier_without_its_skeleton_only_stores_and_saves()
    {
        using var save = Launch();
        using var log = new LogCapture();
        HeadItemUI.Instance.EquipHeadItem("skull");

        Assert.Equal("skull", save.Store.GetString("EquippedHeadItem"));
        Assert.False(log.Any(LogLevel.Error));
    }
}
