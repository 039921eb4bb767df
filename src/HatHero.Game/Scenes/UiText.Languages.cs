namespace HatHero.Game;

/// <summary>Words shown alike in every language: the languages' own names.</summary>
public static partial class UiText
{
    static void AddLanguages()
    {
        Same("English");
        Same("한국어");
        Same("Korean");
    }
}
