namespace HatHero.Game;

/// <summary>The title's calls on the sound service.</summary>
internal static class TitleSound
{
    public static void PlayTitleMusic() { }

    public static void PlayButtonDown() { }

    public static void StopMusic() { }
}
