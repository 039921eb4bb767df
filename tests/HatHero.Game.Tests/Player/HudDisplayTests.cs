/*
 * Tests the small pieces around the player: coins on the ground and in the sky, damage numbers,
 * the kill label and guide signs. Each test puts a piece into a PlayerStage, lets game time pass
 * and checks what it shows and whether it still exists. Collected coins are read from the run
 * manager's Coins. References are kept after a piece is destroyed, because IsAlive is asked of the
 * object that has gone.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Player;

public class HudPieceTests
{
    /// <summary>
    /// The coin starts half a unit up, so it has a short way to fall before it rests.
    /// </summary>
    static CurrencyItem DropCoin(PlayerStage stage, float x)
    {
        var coin = EngineObject.Instantiate(HudTemplates.Coin, new Vector3(x, 0.5f, 0f));
        return coin.GetComponent<CurrencyItem>()!;
    }

    [Fact]
    public void A_coin_falls_to_the_ground_and_lies_there_until_its_lifetime_ends()
    {
        using var stage = new PlayerStage();
        var coin = DropCoin(stage, 5f);
        stage.Game.RunSeconds(1f);
        Assert.True(coin.IsAlive());
        Assert.InRange(coin.transform.position.Y, 0.1f, 0.2f);
        // 1 + 3.9 = 4.9 s, just short of the coin's five seconds; the next 0.15 s go past them.
        stage.Game.RunSeconds(3.9f);
        Assert.True(coin.IsAlive());
        stage.Game.RunSeconds(0.15f);
        Assert.False(coin.IsAlive());
    }

    [Fact]
    public void Running_into_a_coin_collects_it_once_and_it_goes_a_moment_later()
    {
        using var stage = new PlayerStage();
        var coin = DropCoin(stage, 2f);
        stage.Game.Hold("MoveRight");
        // Stops in the frame of the pick-up, so the layer, the count and the upward speed are read
        // before the coin shrinks away.
        Assert.True(stage.Game.RunUntil(() => coin.isCollected, 1f));

        Assert.Equal(23, coin.gameObject.layer);
        Assert.Equal(1, stage.Run.Coins);
        Assert.True(coin.GetComponent<Rigidbody2D>()!.velocityY > 5f, "flung up");
        // Still touching the player the next frames: nothing more happens.
        stage.Game.RunFrames(5);
        // The pick-up must count once per coin and not once per frame of contact.
        Assert.Equal(1, stage.Run.Coins);
        Assert.True(coin.transform.localScale.X < 1f, "shrinking");
        Assert.True(coin.GetComponent<SpriteRenderer>()!.color.a < 1f, "fading");
        stage.Game.RunSeconds(0.2f);
        Assert.False(coin.IsAlive());
    }

    [Fact]
    public void A_coin_touched_just_before_its_lifetime_ends_is_collected_and_goes_at_its_lifetime()
    {
        using var stage = new PlayerStage();
        var coin = DropCoin(stage, 2f);
        // The run gains this value, so one coin counts as 3 here.
        coin.coinValue = 3;
        stage.Game.RunSeconds(4.85f);
        Assert.False(coin.isCollected);
        // At 4.85 s the player is put on top of the coin, which leaves a few frames to notice the
        // contact before the five seconds are up. The coin then goes when they end, even though
        // its pick-up has only just begun.
        stage.PlayerObject.transform.position = new Vector3(coin.transform.position.X, 0.05f, 0f);
        stage.Game.RunFrames(3);
        Assert.True(coin.isCollected);
        Assert.Equal(3, stage.Run.Coins);
        Assert.True(coin.IsAlive());
        stage.Game.RunSeconds(0.12f);
        Assert.False(coin.IsAlive());
    }

    [Fact]
    public void Only_the_player_collects_a_coin()
    {
        using var stage = new PlayerStage();
        var coin = DropCoin(stage, 4f);
        // The monster stands at the coin's own x, so the two have half a second to meet without a
        // pick-up.
        stage.Monster<TestMonster>(4f);
        stage.Game.RunSeconds(0.5f);
        Assert.False(coin.isCollected);
        Assert.Equal(0, stage.Run.Coins);
    }

    [Fact]
    public void A_sky_coin_flies_at_the_player_once_or_stays_when_there_is_no_run()
    {
        using var stage = new PlayerStage();
        // The sky coin takes its target from the run manager, so this has to be set before the
        // coin's first frame.
        stage.Run.playerTransform = stage.PlayerObject.transform;
        var go = new GameObject("SkyCoin");
        go.transform.position = new Vector3(3f, 4f, 0f);
        var rigid = go.AddComponent<Rigidbody2D>();
        // Without gravity the speed stays at the 10 the coin gives itself.
        rigid.gravityScale = 0f;
        var coin = go.AddComponent<CurrencyItemSky>();
        stage.Game.RunFrame();
        var v = rigid.velocity;
        Assert.Equal(10f, v.Length(), 2);
        // The player is to the left of and below (3, 4), so both parts of the velocity must be
        // negative.
        Assert.True(v.X < 0f && v.Y < 0f);

        // The run manager is still there but has no player to point to. The coin must log a
        // warning and stay, not fail.
        stage.Run.playerTransform = null;
        using var log = new LogCapture();
        var lost = new GameObject("LostCoin").AddComponent<CurrencyItemSky>();
        stage.Game.RunFrame();
        Assert.True(log.Has(LogLevel.Warning, "플레이어를 찾을 수 없습니다."));
        Assert.True(lost.IsAlive());
    }

    [Fact]
    public void A_damage_number_shows_its_damage_rises_fades_and_goes()
    {
        using var stage = new PlayerStage();
        var go = EngineObject.Instantiate(HudTemplates.DamageText, new Vector3(1f, 2f, 0f));
        var number = go.GetComponent<DamageText>()!;
        // Both values are set after the object is made but before its first frame, which turns the
        // damage into text.
        number.damage = 13;
        number.destroyTime = 1f;
        stage.Game.RunFrame();

        var text = go.GetComponent<WorldText>()!;
        Assert.Equal("13", text.text);
        stage.Game.RunSeconds(0.5f);
        Assert.True(go.transform.position.Y > 2.5f);
        // Half of the one-second life has passed, so about half of the opacity is left.
        Assert.InRange(text.color.a, 0.2f, 0.6f);
        stage.Game.RunSeconds(0.55f);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void The_kill_label_starts_at_zero()
    {
        using var stage = new PlayerStage();
        var label = new GameObject("KillCount");
        var text = label.AddComponent<Text>();
        // Emptied first, so the text checked below can only have been written by KillCountUI.
        text.text = "";
        label.AddComponent<KillCountUI>().killCountText = text;
        stage.Game.RunFrame();
        Assert.Equal("Kills: 0", text.text);
    }

    [Fact]
    public void A_guide_sign_goes_at_once_when_its_stage_has_a_star_and_else_at_the_first_touch()
    {
        using var stage = new PlayerStage();
        // The star belongs to the stage that the first sign names by its number 2; stage 3 has
        // none.
        stage.Data.SetStarCount("Stage_2", 1);

        MapGuide Sign(int number, float x)
        {
            MapGuide? made = null;
            // The fields are set inside the callback, so the sign knows its stage number before
            // its first frame. The callback also hands the component out through made.
            var sign = new Prefab("Sign", go =>
            {
                go.transform.position = new Vector3(x, 0.5f, 0f);
                go.AddComponent<BoxCollider2D>().isTrigger = true;
                made = go.AddComponent<MapGuide>();
                made.stagenumber = number;
            });
            EngineObject.Instantiate(sign);
            return made!;
        }

        var retired = Sign(2, 6f);
        var shown = Sign(3, 2f);
        stage.Game.RunFrame();
        Assert.False(retired.IsAlive());
        Assert.True(retired.GuideOn);
        Assert.True(shown.IsAlive());

        // The sign without a star outlasts the first 0.4 s of the run and is gone by 0.9 s.
        stage.Game.Hold("MoveRight");
        stage.Game.RunSeconds(0.4f);
        Assert.True(shown.IsAlive());
        stage.Game.RunSeconds(0.5f);
        Assert.False(shown.IsAlive());
    }
}
