using HatHero.Engine;

namespace HatHero.Game.Tests.Front;

/// <summary>
/// Every registered scene in Korean and back: no label of a screen canvas keeps English words in Korean unless it
/// is marked as the same in every language, and switching the language rewrites what is on screen at once.
/// </summary>
public sealed class EveryScreenLanguageTests
{
    public static TheoryData<string> Scenes
    {
        get
        {
            var names = new TheoryData<string>();
            using var loop = new GameLoop();
            GameContent.Install(loop);
            foreach (var name in loop.Scenes.RegisteredNames.Order(StringComparer.Ordinal)) names.Add(name);
            return names;
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_label_is_in_the_selected_language_and_follows_a_switch(string scene)
    {
        using var game = new HeadlessGame(new HeadlessGameOptions
        {
            StartScene = scene,
            UtcNow = new DateTime(2027, 1, 1, 12, 0, 0, DateTimeKind.Utc),
            Setup = loop =>
            {
                GameContent.Install(loop);
                LocaleChoice.For(loop).Selected = LocalizationSettings.Korean;
            },
        });
        try
        {
            game.RunFrames(3);
            Assert.Equal(scene, game.ActiveScene);

            // Built in Korean: hidden panels too.
            None(Offending(game, includeHidden: true, EnglishLeft));

            LocalizationSettings.SelectedLocale = LocalizationSettings.English;
            game.RunFrame();
            None(Offending(game, includeHidden: false, KoreanLeft));

            LocalizationSettings.SelectedLocale = LocalizationSettings.Korean;
            game.RunFrame();
            None(Offending(game, includeHidden: false, EnglishLeft));
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }

    static void None(List<string> labels) => Assert.True(labels.Count == 0, string.Join("\n", labels));

    static bool EnglishLeft(string text) => text.Any(char.IsAsciiLetter) && !text.Any(IsHangul);

    static bool KoreanLeft(string text) => text.Any(IsHangul);

    static bool IsHangul(char c) => c is >= '\uAC00' and <= '\uD7A3' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F';

    /// <summary>Labels on screen canvases (shown ones, or all) that fail <paramref name="wrong"/>, by path and text.</summary>
    static List<string> Offending(HeadlessGame game, bool includeHidden, Func<string, bool> wrong)
    {
        var found = new List<string>();
        foreach (var root in game.Loop.Scenes.AllRoots())
            foreach (var canvas in root.GetComponentsInChildren<Canvas>(true))
            {
                if (canvas.renderMode == RenderMode.WorldSpace) continue;
                foreach (var label in canvas.gameObject.GetComponentsInChildren<Text>(true))
                {
                    if (!includeHidden && !label.gameObject.activeInHierarchy) continue;
                    if (label.GetComponent<LanguageNeutral>() is not null || !wrong(label.text)) continue;
                    found.Add($"{Path(label.transform)}: \"{label.text}\"");
                }
            }
        return found.Distinct().ToList();
    }

    static string Path(Transform t) => t.parent is null ? t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;
}
