/*
 * Covers layer names, masks and the matrix that says which layers meet. The contact tests overlap
 * a trigger with dynamic bodies that have no gravity, so nothing separates a body from the trigger
 * and a change in the log comes from the layers. They then alter the matrix or a body's layer, run
 * a frame and read the enter and exit events. Names and matrix are reached through static calls
 * but belong to the current game, so each test creates its game first.
 */
using System.Numerics;

namespace HatHero.Engine.Tests.Physics;

public class LayerTests
{
    [Fact]
    public void Default_names_resolve_both_ways_and_masks_combine_them()
    {
        using var game = new HeadlessGame();
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(3, LayerMask.NameToLayer("Player"));
        Assert.Equal(9, LayerMask.NameToLayer("PlayerInvincible"));
        Assert.Equal(10, LayerMask.NameToLayer("Ground"));
        Assert.Equal(31, LayerMask.NameToLayer("MonsterDead"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nothing"));
        Assert.Equal("Monster", LayerMask.LayerToName(7));
        // An unnamed layer and a number beyond 31 both give an empty name instead of failing.
        Assert.Equal("", LayerMask.LayerToName(30));
        Assert.Equal("", LayerMask.LayerToName(40));
        // Layer 31 is the sign bit of an int, so 1 << 31 equals int.MinValue and the whole mask is
        // negative. Code that tests a mask with "> 0" would miss it.
        Assert.Equal((1 << 10) | (1 << 11) | int.MinValue, LayerMask.GetMask("Ground", "Wall", "MonsterDead"));
        // An unknown name adds no bit; it must not turn its -1 into a shift.
        Assert.Equal(1 << 3, LayerMask.GetMask("Player", "NoSuchLayer"));
    }

    [Fact]
    public void Renaming_a_layer_moves_the_name()
    {
        using var game = new HeadlessGame();
        Physics2D.SetLayerName(12, "Hazard");
        // A name belongs to one layer at a time: giving it to 13 takes it from 12, and an empty
        // name below frees it altogether.
        Physics2D.SetLayerName(13, "Hazard");
        Assert.Equal(13, LayerMask.NameToLayer("Hazard"));
        Assert.Equal("", LayerMask.LayerToName(12));
        Physics2D.SetLayerName(13, "");
        Assert.Equal(-1, LayerMask.NameToLayer("Hazard"));
    }

    [Fact]
    public void Layer_names_belong_to_one_game()
    {
        // The first game is disposed at the end of this statement, before the next one starts with
        // the default names.
        using (new HeadlessGame()) Physics2D.SetLayerName(3, "Hero");
        using var game = new HeadlessGame();
        Assert.Equal(3, LayerMask.NameToLayer("Player"));
        Assert.Equal(-1, LayerMask.NameToLayer("Hero"));
    }

    /// <summary>
    /// Covers a layer paired with itself, two different layers and the top bit in either position,
    /// where a signed shift or a half-filled matrix would show.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 7)]
    [InlineData(9, 7)]
    [InlineData(31, 0)]
    [InlineData(31, 31)]
    [InlineData(30, 31)]
    public void The_matrix_decides_whether_two_layers_meet(int layerA, int layerB)
    {
        using var game = new HeadlessGame();
        var zone = Kit.Box("zone", Vector2.Zero, Vector2.One, trigger: true, layer: layerA);
        var mover = Kit.Box("mover", new Vector2(0.2f, 0f), Vector2.One, body: RigidbodyType2D.Dynamic, layer: layerB);
        var log = zone.Log();

        // Set before the first frame, so the pair never begins to touch and the log stays empty.
        // It is lifted below with the layers swapped, which works only if the matrix is symmetric.
        Physics2D.IgnoreLayerCollision(layerA, layerB);
        Assert.True(Physics2D.GetIgnoreLayerCollision(layerA, layerB));
        Assert.True(Physics2D.GetIgnoreLayerCollision(layerB, layerA));
        game.RunFrames(3);
        Assert.Empty(log.Events);

        Physics2D.IgnoreLayerCollision(layerB, layerA, false);
        Assert.False(Physics2D.GetIgnoreLayerCollision(layerA, layerB));
        game.RunFrame();
        Assert.Equal(1, log.Count("TriggerEnter", "mover"));
        Assert.NotNull(mover);
    }

    [Fact]
    public void Ignoring_one_pair_of_layers_leaves_the_others()
    {
        using var game = new HeadlessGame();
        Physics2D.IgnoreLayerCollision(9, 7);
        var monster = Kit.Box("monster", Vector2.Zero, Vector2.One, trigger: true, layer: 7);
        Kit.Box("hurt", new Vector2(0.3f, 0f), Vector2.One, body: RigidbodyType2D.Dynamic, layer: 9);
        Kit.Box("fine", new Vector2(-0.3f, 0f), Vector2.One, body: RigidbodyType2D.Dynamic, layer: 3);
        game.RunFrame();
        // Compares the whole list after a single frame: one enter from layer 3, nothing from layer
        // 9, and no stay events yet.
        Assert.Equal(new[] { "TriggerEnter:fine" }, monster.Log().Events);
    }

    [Fact]
    public void A_layer_change_applies_at_the_next_step()
    {
        using var game = new HeadlessGame();
        Physics2D.IgnoreLayerCollision(9, 7);
        var monster = Kit.Box("monster", Vector2.Zero, Vector2.One, trigger: true, layer: 7);
        var player = Kit.Box("player", new Vector2(0.3f, 0f), Vector2.One, body: RigidbodyType2D.Dynamic, layer: 3);
        var log = monster.Log();
        game.RunFrame();
        Assert.Equal(1, log.Count("TriggerEnter", "player"));

        player.layer = 9;
        // Setting the layer sends nothing by itself; the exit comes with the next frame, and
        // returning to layer 3 gives a second enter.
        Assert.Equal(0, log.Count("TriggerExit"));
        game.RunFrame();
        Assert.Equal(1, log.Count("TriggerExit", "player"));
        game.RunFrames(2);
        Assert.Equal(1, log.Count("TriggerEnter"));

        player.layer = 3;
        game.RunFrame();
        Assert.Equal(2, log.Count("TriggerEnter", "player"));
    }

    [Fact]
    public void Bit_31_is_a_real_layer_for_contacts()
    {
        using var game = new HeadlessGame();
        var coin = Kit.Box("coin", Vector2.Zero, Vector2.One, trigger: true, layer: 23);
        var dead = Kit.Box("dead", new Vector2(0.3f, 0f), Vector2.One, body: RigidbodyType2D.Dynamic, layer: 31);
        // A neighbouring pair is ignored first, to show that row 31 keeps its columns apart: 31
        // and 23 still meet until they are ignored themselves.
        Physics2D.IgnoreLayerCollision(31, 22);
        game.RunFrame();
        Assert.Equal(1, coin.Log().Count("TriggerEnter", "dead"));

        Physics2D.IgnoreLayerCollision(31, 23);
        game.RunFrame();
        Assert.Equal(1, coin.Log().Count("TriggerExit", "dead"));
        Assert.NotNull(dead);
    }
}
