/*
 * Checks that label text follows the selected language. Each test starts a headless game with the
 * game's content installed, builds labels from English text through UiKit, then changes the locale
 * or the font flag and runs a frame before it reads the text, because labels catch up during a
 * frame. The locale and the font flag are static, so they belong to no single label.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game.Tests.Front;

/// <summary>
/// Text missing from the table, such as "Lv" or "Zebra 5", must stay unchanged in Korean. Patterns
/// may reorder their parts: "+6 attack" becomes "공격 +6".
/// </summary>
public sealed class UiTextTests
{
    // text a label is built with, what it shows in Korean
    [Theory]
    [InlineData("Resume", "계속하기")]
    [InlineData("Set 3", "세트 3")]
    [InlineData("Attack 1  Health 4  Speed 8.2", "공격 1  체력 4  속도 8.2")]
    [InlineData("Attack 12  Speed 1.5  Delay 0.25s", "공격 12  속도 1.5  간격 0.25초")]
    [InlineData("10 s  3x  +6 attack", "10초  3회  공격 +6")]
    [InlineData("The hat collection is not there yet.", "모자 컬렉션은(는) 아직 없어요.")]
    [InlineData("Lv", "Lv")]
    [InlineData("Zebra 5", "Zebra 5")]
    public void A_label_built_with_a_table_text_or_pattern_follows_the_language(string built, string korean)
    {
        using var game = new HeadlessGame(new HeadlessGameOptions { Setup = GameContent.Install });
        var canvas = UiKit.Canvas("Canvas");
        var label = UiKit.Label(canvas.transform, "Label", built, 32, UiKit.Center, Vector2.Zero, new Vector2(400f, 60f));
        game.RunFrame();
        Assert.Equal(built, label.text);

        LocalizationSettings.SelectedLocale = LocalizationSettings.Korean;
        game.RunFrame();
        Assert.Equal(korean, label.text);

        // Going back to English must restore the exact built text, so translating must not lose
        // the source.
        LocalizationSettings.SelectedLocale = LocalizationSettings.English;
        game.RunFrame();
        Assert.Equal(built, label.text);
    }

    [Fact]
    public void Without_a_Hangul_font_Korean_shows_the_English_words_and_filled_patterns()
    {
        using var game = new HeadlessGame(new HeadlessGameOptions { Setup = GameContent.Install });
        try
        {
            Localization.HangulAvailable = false;
            LocalizationSettings.SelectedLocale = LocalizationSettings.Korean;
            var canvas = UiKit.Canvas("Canvas");
            var word = UiKit.Label(canvas.transform, "Word", "Resume", 32, UiKit.Center, Vector2.Zero, new Vector2(400f, 60f));
            var filled = UiKit.Label(canvas.transform, "Filled", "Set 3", 32, UiKit.Center, Vector2.Zero, new Vector2(400f, 60f));
            game.RunFrame();
            Assert.Equal(("Resume", "Set 3"), (word.text, filled.text));

            // Only the flag changes here, not the locale, so existing labels must react to the
            // font alone.
            Localization.HangulAvailable = true;
            game.RunFrame();
            Assert.Equal(("계속하기", "세트 3"), (word.text, filled.text));
        }
        finally
        {
            // Static state outlives the game, so it is put back even when an assertion fails.
            Localization.HangulAvailable = true;
        }
    }
}
