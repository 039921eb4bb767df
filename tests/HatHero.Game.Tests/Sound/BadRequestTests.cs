/*
 * Covers requests the AudioManager cannot carry out, and the name lookups that turn text into enum
 * members. Each entry in Cases pairs an optional change to the manager before it starts with a
 * request that then fails. The shared test runs that request twice and expects no sound, an
 * unmoved channel index and a single warning. The lookup tests hold the accepted names to the
 * exact member names, which stage numbers and catalogue entries have to match.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Sound;

public class BadRequestTests
{
    /// <summary>Project-data faults set up before start, and the request that meets them.</summary>
    static readonly Dictionary<string, (Action<AudioManager>? Setup, Action<AudioManager> Request)> Cases = new()
    {
        ["music member past the end"] = (null, a => a.PlayBgm((Bgm)9)),
        ["negative music member"] = (null, a => a.PlayBgm((Bgm)(-1))),
        ["game sound past the end"] = (null, a => a.PlayBaseSfx((BaseSfx)99)),
        ["UI sound past the end"] = (null, a => a.PlayUISfx((UISfx)15)),
        ["player sound past the end"] = (null, a => a.PlayPlayerSfx((plySfx)15)),
        ["stopping a player sound past the end"] = (null, a => a.StopPlayerSfx((plySfx)(-2))),
        ["music position past the pool"] = (null, a => a.PlayBgm(Bgm.BGM_Stage3, true)),
        ["negative music position"] = (null, a => a.PlayBgm((Bgm)(-1), false)),
        ["music clips fewer than members"] = (m => m.bgmClips = m.bgmClips[..3], a => a.PlayBgm(Bgm.BGM_Stage0)),
        ["a missing UI clip"] = (m => m.uisfxClips[2] = null, a => a.PlayUISfx(UISfx.UI_Upgrade)),
        ["no player clips at all"] = (m => m.plysfxClips = null!, a => { a.PlayPlayerSfx(plySfx.FireAtk); a.StopPlayerSfx(plySfx.FireAtk); }),
        ["no game-sound clips"] = (m => m.BasesfxClips = Array.Empty<AudioClip?>(), a => a.PlayBaseSfx(BaseSfx.MonsterHit)),
    };

    /// <summary>
    /// Passes just the keys to the theory, since the delegates cannot be shown as readable test
    /// data; the test looks the case up again by name.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void An_unplayable_request_is_skipped_quietly_and_logged_once(string name)
    {
        var (setup, request) = Cases[name];
        using var sound = new SoundGame(channels: 3, configure: setup);
        var audio = sound.Manager;
        // Two tracks take sources 0 and 1 of three. That moves the index off its initial 0, so a
        // request that wrongly reset it would be noticed.
        audio.PlayBgm(Bgm.TitleBGM);
        audio.PlayBgm(Bgm.TitleBGM); // the index now stands at 1
        sound.Output.ClearEvents();
        // Capture begins after set-up, so the count below covers just the two requests.
        using var log = new LogCapture();

        request(audio);
        // The repeat proves the warning is not given again. In the case without player clips, each
        // request both plays and stops, so four calls share one warning.
        request(audio);

        Assert.Empty(sound.Output.Events);
        Assert.Equal(1, audio.ChannelIndex);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        // The service still serves.
        audio.PlayUISfx(UISfx.UI_ButtonDown);
        Assert.Equal(1, sound.Output.PlayCount("UI_ButtonDown"));
    }

    /// <summary>
    /// Enum.TryParse alone would accept "7", the name with a leading space and the comma-separated
    /// pair, so these rows demand a stricter match. On failure the out value is the member with
    /// value 0, which callers must not take for a real answer.
    /// </summary>
    [Theory]
    [InlineData("TitleBGM", true, Bgm.TitleBGM)]
    [InlineData("BGM_HardStage", true, Bgm.BGM_HardStage)]
    [InlineData("BGM_Stage0", true, Bgm.BGM_Stage0)]
    [InlineData("BGM_Stage5", true, Bgm.BGM_Stage5)]
    [InlineData("BGM_Stage6", false, Bgm.TitleBGM)]
    [InlineData("7", false, Bgm.TitleBGM)]
    [InlineData("-1", false, Bgm.TitleBGM)]
    [InlineData("bgm_stage1", false, Bgm.TitleBGM)]
    [InlineData(" BGM_Stage1", false, Bgm.TitleBGM)]
    [InlineData("TitleBGM, MainBGM", false, Bgm.TitleBGM)]
    [InlineData("", false, Bgm.TitleBGM)]
    [InlineData(null, false, Bgm.TitleBGM)]
    public void TryGetBgm_accepts_only_member_names(string? name, bool found, Bgm expected)
    {
        Assert.Equal(found, AudioManager.TryGetBgm(name, out var bgm));
        Assert.Equal(expected, bgm);
    }

    [Fact]
    public void The_stage_music_names_the_run_managers_format_are_members_for_stages_0_to_5_only()
    {
        // Tries -1 to 7, so both sides of the valid range are probed: "BGM_Stage-1" and
        // "BGM_Stage6" must fail.
        var found = Enumerable.Range(-1, 9).Where(i => AudioManager.TryGetBgm(string.Format("BGM_Stage{0}", i), out _));
        Assert.Equal(Enumerable.Range(0, 6), found);
    }

    [Theory]
    [InlineData("FireAtk", true, plySfx.FireAtk)]
    [InlineData("typCThunder", true, plySfx.typCThunder)]
    [InlineData("defaultAtks", false, plySfx.NomalAtk)]
    [InlineData("3", false, plySfx.NomalAtk)]
    [InlineData("fireatk", false, plySfx.NomalAtk)]
    [InlineData(null, false, plySfx.NomalAtk)]
    public void TryGetPlySfx_accepts_only_member_names(string? name, bool found, plySfx expected)
    {
        Assert.Equal(found, AudioManager.TryGetPlySfx(name, out var sfx));
        Assert.Equal(expected, sfx);
    }

    /// <summary>
    /// Attack items come first, then skills. Adding, renaming or moving an entry in either list
    /// needs the same change in plySfx, because the sequences are compared in order.
    /// </summary>
    [Fact]
    public void Every_hand_attack_item_and_skill_name_is_the_player_sound_of_the_same_name_in_catalogue_order()
    {
        var names = ItemCatalogue.AtkItems.Select(r => r.Name).Concat(ItemCatalogue.Skills.Select(r => r.Name)).ToArray();

        Assert.Equal(Enum.GetNames<plySfx>(), names);
        // The round trip through ToString shows that the lookup gives the member of that very
        // name, not just some member.
        Assert.All(names, n => Assert.True(AudioManager.TryGetPlySfx(n, out var sfx) && sfx.ToString() == n));
    }
}
