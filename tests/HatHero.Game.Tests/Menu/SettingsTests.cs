/*
 * Checks that sound volumes, the language and the consent reset take effect, are stored and return
 * at a later start. Some tests click through the full menu, while others register a small scene
 * holding just the components they need. Results are read through static services such as the
 * key-value store, the audio manager and the localization settings, and each case builds a new
 * game before it looks at them. Changes made during scene building or by a click often need a few
 * frames before they can be checked.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Menu;

public class SettingsTests
{
    static Slider SliderOf(MenuGame menu, string name) => menu.Object(name).GetComponent<Slider>()!;

    /// <summary>
    /// A new GUID in each name keeps runs apart, so the caller has to hold on to the path to open
    /// the same folder twice.
    /// </summary>
    static string Folder() => Path.Combine(Path.GetTempPath(), "hathero-settings-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Volumes_and_the_language_set_in_the_menu_are_stored_and_come_back_at_the_next_start()
    {
        var folder = Folder();
        try
        {
            // This game must be disposed before the next one opens the same folder, so that the
            // second start gets its values from storage and not from a menu still running.
            using (var menu = new MenuGame(dataDirectory: folder))
            {
                menu.Frames(2);
                menu.Game.Click("UtilButton");
                menu.Frames(1);
                SliderOf(menu, "BgmSlider").value = 0.3f;
                SliderOf(menu, "SfxSlider").value = 0.6f;
                Assert.Equal(0.3f, AudioManager.instance!.bgmVolume);
                Assert.Equal(0.6f, AudioManager.instance.uisfxVolume);
                // Flushed at once: the file already holds them.
                var onDisk = new KeyValueStore(KeyValueStore.Shared.FilePath);
                // This store is a second instance opened on the same path, so the reads do not
                // come from the memory of the shared one.
                Assert.Equal(0.3f, onDisk.GetFloat("BGM_VOLUME"));
                Assert.Equal(0.6f, onDisk.GetFloat("SFX_VOLUME"));

                menu.Game.Click("UtilLocalButton");
                menu.Game.Click("LocaleButton1");
                menu.Frames(2);
                // The locale is compared by reference, so it must be the very object the settings
                // expose as Korean.
                Assert.Same(LocalizationSettings.Korean, LocalizationSettings.SelectedLocale);
                Assert.Equal("설정", menu.TextOf("utilset/Panel/Title"));
            }

            using (var again = new MenuGame(dataDirectory: folder))
            {
                // The two frames let the start routines apply the stored values before the
                // settings panel is opened.
                again.Frames(2);
                again.Game.Click("UtilButton");
                again.Frames(1);
                Assert.Equal(0.3f, SliderOf(again, "BgmSlider").value);
                Assert.Equal(0.6f, SliderOf(again, "SfxSlider").value);
                Assert.Equal(0.3f, AudioManager.instance!.bgmVolume);
                Assert.Equal(0.6f, AudioManager.instance.BasesfxVolume);
                Assert.Same(LocalizationSettings.Korean, LocalizationSettings.SelectedLocale);

                // The music fades back to the stored volume, not to 1.
                AudioManager.instance.PauseBgm();
                // Gives the fade-out time to finish, so that the resume has to raise the volume
                // again from the bottom.
                again.Seconds(1.2f);
                AudioManager.instance.ResumeBgm();
                again.Seconds(1.2f);
                Assert.Equal(0.3f, AudioManager.instance.bgmVolume);
            }
        }
        finally
        {
            // Clean-up is best effort: a file still held open must not fail the test or hide an
            // assertion that failed before it.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    [Theory]
    // stored volume, what reaches the sound service and the slider
    [InlineData(1.7f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void A_stored_volume_outside_0_to_1_is_clamped_before_it_reaches_the_sound_service(float stored, float applied)
    {
        // The scene is built by hand to control the order: sound service first, stored values
        // second, sliders last.
        using var game = new HeadlessGame(new HeadlessGameOptions
        {
            StartScene = "Volumes",
            Setup = loop => loop.Scenes.Register("Volumes", _ =>
            {
                AudioManagerTemplate.RegisterSounds();
                AudioManagerTemplate.Create();
                // Stored after the sound service started, so only the sliders' start can pass it on.
                KeyValueStore.Shared.SetFloat("BGM_VOLUME", stored);
                KeyValueStore.Shared.SetFloat("SFX_VOLUME", stored);
                var go = new GameObject("Volume");
                var volume = go.AddComponent<SoundVolum>();
                volume.bgmslider = new GameObject("Music", go.transform).AddComponent<Slider>();
                volume.shxslider = new GameObject("Effects", go.transform).AddComponent<Slider>();
                // A wider range than the sound service takes, so the slider does not clamp for it.
                volume.bgmslider.minValue = volume.shxslider.minValue = -5f;
                volume.bgmslider.maxValue = volume.shxslider.maxValue = 5f;
            }),
        });
        // Runs the start of the slider component, which reads the stored value and passes it on.
        game.RunFrames(2);
        var audio = AudioManager.instance!;
        Assert.Equal(applied, audio.bgmVolume);
        Assert.Equal(applied, audio.plysfxVolume);
        // The slider itself moves to the clamped value too: a stored 1.7 reads back as 1, although
        // its range goes up to 5.
        Assert.Equal(applied, game.Find<SoundVolum>()!.bgmslider!.value);
    }

    [Fact]
    public void Without_a_sound_service_the_sliders_do_nothing_and_say_why()
    {
        using var log = new LogCapture();
        using var game = new HeadlessGame(new HeadlessGameOptions
        {
            StartScene = "Volumes",
            Setup = loop => loop.Scenes.Register("Volumes", _ =>
            {
                // The scene has no audio manager, which is the case under test.
                var volume = new GameObject("Volume").AddComponent<SoundVolum>();
                volume.bgmslider = new GameObject("Music").AddComponent<Slider>();
            }),
        });
        game.RunFrames(2);
        // Moving the slider must leave the store without a volume key, so nothing is saved when
        // there is no service to apply it.
        game.Find<SoundVolum>()!.bgmslider!.value = 0.5f;
        Assert.True(log.Has(LogLevel.Error, "AudioManager를 찾을 수 없습니다."));
        Assert.False(KeyValueStore.Shared.HasKey("BGM_VOLUME"));
    }

    /// <summary>
    /// Builds a scene that holds a LocaleManager. The store callback runs before the component is
    /// added, so it can prepare saved values; atBuild runs right after, while the scene is still
    /// being built and no later frame has passed.
    /// </summary>
    static HeadlessGame LocaleGame(Action<LocaleManager>? atBuild = null, Action? store = null)
        => new(new HeadlessGameOptions
        {
            StartScene = "Lang",
            Setup = loop => loop.Scenes.Register("Lang", _ =>
            {
                store?.Invoke();
                var manager = new GameObject("LocaleManager").AddComponent<LocaleManager>();
                atBuild?.Invoke(manager);
            }),
        });

    [Fact]
    public void Two_language_requests_before_the_package_is_ready_keep_only_the_first()
    {
        // Both calls come during the scene build. The language is still English straight after
        // them, which shows that the change waits for later frames.
        using var game = LocaleGame(m =>
        {
            m.ChangeLocale(1);
            m.ChangeLocale(0);
            Assert.Same(LocalizationSettings.English, LocalizationSettings.SelectedLocale);
        });
        game.RunFrames(2);
        // The default of -1 tells a missing key from a stored 0, and the stored 1 shows that the
        // second request was dropped and not queued.
        Assert.Equal(1, KeyValueStore.Shared.GetInt("selectedLocale", -1));
        Assert.Same(LocalizationSettings.Korean, LocalizationSettings.SelectedLocale);
        // The busy flag must be down again, or the manager would go on looking occupied after the
        // change.
        Assert.False(LocaleManager.instance!.isChanging);
    }

    /// <summary>
    /// Covers one below the first index, the first one past the two locales (0 and 1), and one far
    /// beyond.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(99)]
    public void A_locale_index_outside_the_list_is_neither_stored_nor_selected(int index)
    {
        using var game = LocaleGame();
        game.RunFrames(2);
        // Selecting and saving are separate entry points, so each is given the bad index and both
        // must refuse it.
        LocaleManager.instance!.ChangeLocale(index);
        LocaleManager.instance.SaveLocale(index);
        game.RunFrames(2);
        Assert.False(KeyValueStore.Shared.HasKey("selectedLocale"));
        Assert.Same(LocalizationSettings.English, LocalizationSettings.SelectedLocale);
        Assert.False(LocaleManager.instance.isChanging);
    }

    [Theory]
    // stored "selectedLocale" (null: none), the language at start
    [InlineData(null, "en")]
    [InlineData(1, "ko")]
    [InlineData(0, "en")]
    [InlineData(7, "en")]
    public void The_stored_language_is_selected_once_the_package_is_ready(int? stored, string code)
    {
        // A null row writes no key at all, which is a different case from a stored 0, though both
        // start in English. The stored 7 is outside the list and also ends in English.
        using var game = LocaleGame(store: () => { if (stored is { } s) KeyValueStore.Shared.SetInt("selectedLocale", s); });
        game.RunFrames(3);
        Assert.Equal(code, LocalizationSettings.SelectedLocale.Code);
    }

    [Fact]
    public void A_language_button_without_the_switcher_logs_and_changes_nothing()
    {
        using var log = new LogCapture();
        // This game has no LocaleManager, so the button component finds no instance to pass its
        // request to.
        using var game = new HeadlessGame();
        new GameObject("Buttons").AddComponent<ChangeLocale>().changeLocale(1);
        Assert.True(log.Has(LogLevel.Error, "LocaleManager instance not found!"));
        Assert.False(KeyValueStore.Shared.HasKey("selectedLocale"));
    }

    [Theory]
    // a Hangul font on this machine, the settings title, the Korean button's label
    [InlineData(true, "설정", "한국어")]
    [InlineData(false, "Settings", "Korean")]
    public void Korean_settings_are_drawn_in_Hangul_only_where_a_Hangul_font_exists(bool hangul, string title, string koreanButton)
    {
        // A static flag that outlives the game, so it is set before the menu is built and put back
        // in the finally block for the tests that follow.
        Localization.HangulAvailable = hangul;
        try
        {
            using var menu = new MenuGame();
            menu.Frames(2);
            LocaleManager.instance!.ChangeLocale(1);
            menu.Frames(2);
            menu.Game.Click("UtilButton");
            menu.Game.Click("UtilLocalButton");
            // The locale is Korean in both rows; the font decides which texts are drawn, not which
            // language is selected.
            Assert.Same(LocalizationSettings.Korean, LocalizationSettings.SelectedLocale);
            Assert.Equal(title, menu.TextOf("utilset/Panel/Title"));
            Assert.Equal(koreanButton, menu.TextOf("LocaleButton1/Label"));
            Assert.Equal("English", menu.TextOf("LocaleButton0/Label"));
        }
        finally { Localization.HangulAvailable = true; }
    }

    /// <summary>
    /// The type counts as well as the value: the integer 1 shows the reset, but the text "1" does
    /// not.
    /// </summary>
    [Theory]
    // how "IABTCF_gdprApplies" is stored (null: absent), the reset shown
    [InlineData(null, false)]
    [InlineData("int:0", false)]
    [InlineData("int:1", true)]
    [InlineData("string:1", false)]
    public void The_consent_reset_shows_only_where_the_regulation_applies(string? stored, bool shown)
    {
        using var menu = new MenuGame(extra: _ =>
        {
            if (stored is null) return;
            // Each row packs type and value into one string: "int:1" splits into "int" and "1" and
            // is then stored as an integer.
            var value = stored.Split(':')[1];
            if (stored.StartsWith("int", StringComparison.Ordinal)) SharedPreferences.Shared.SetInt("IABTCF_gdprApplies", int.Parse(value));
            else SharedPreferences.Shared.SetString("IABTCF_gdprApplies", value);
        });
        menu.Frames(2);
        menu.Game.Click("UtilButton");
        menu.Game.Click("UtilGdprButton");
        menu.Frames(1);
        Assert.Equal(shown, menu.Object("GdprSet").GetComponent<GdprManager>()!.gdprstate);
        Assert.Equal(shown, menu.Object("GdprApplies").activeSelf);
        // When the regulation applies, the right side is false because GdprApplies is active. When
        // it does not, the other panel must be visible and GdprApplies hidden.
        Assert.Equal(!shown, menu.Shown("GdprNotApplies") && !menu.Object("GdprApplies").activeSelf);
    }

    [Fact]
    public void The_consent_reset_forgets_the_consent_and_the_ads_stay_gone()
    {
        // The copy changes just the geography, and with EEA the consent form is expected to come
        // up, so there is a consent to forget.
        using var menu = new MenuGame(withAds: true, ads: AdsTestKit.Quick with { DebugGeography = ConsentGeography.EEA });
        Assert.True(menu.Game.RunUntil(() => AdNetworkSimulation.ConsentForm() is not null, 2f));
        menu.Game.Click("ConsentAcceptButton");
        Assert.True(menu.Game.RunUntil(() => menu.Ads.ADready, 3f));
        // Taken after the first ad is ready, so any later request shows as a difference from this
        // number.
        int loads = AdNetwork.LoadRequests;
        menu.Game.Click("UtilButton");
        menu.Game.Click("UtilGdprButton");
        menu.Game.Click("GdprResetBTN");
        Assert.False(SharedPreferences.Shared.Contains("IABTCF_gdprApplies"));
        Assert.Equal(ConsentStatus.Unknown, ConsentService.Status);
        // A long wait gives a retry or a reload on a timer the chance to show itself in the checks
        // below.
        menu.Seconds(30f);
        Assert.False(menu.Ads.ADready || menu.Ads.ADready2);
        Assert.Equal(loads, AdNetwork.LoadRequests);
        Assert.False(menu.Object("powercontinueBTN").activeSelf);
    }
}
