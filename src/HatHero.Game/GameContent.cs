using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Registers the game's scenes and services on a loop; both hosts call it.</summary>
public static class GameContent
{
    /// <summary>The first scene the game shows.</summary>
    public const string FirstScene = "Title";

    public static void Install(GameLoop loop)
    {
        TitleScenes.Register(loop);
    }
}
