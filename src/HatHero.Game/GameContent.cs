using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Registers the game's scenes and services on a loop; both hosts call it.</summary>
public static class GameContent
{
    /// <summary>The first scene the game shows.</summary>
    public const string FirstScene = "Title";

    static bool artLoaded;

    public static void Install(GameLoop loop)
    {
        // Art is content: parsed once per process, shared by every game (tests make many).
        if (!artLoaded)
        {
            SpriteLibrary.LoadFrom(typeof(GameContent).Assembly);
            artLoaded = true;
        }
        AudioManagerTemplate.RegisterSounds();
        TitleScenes.Register(loop);
        GameLayers.Apply();
        StageScenes.Register(loop);
        MenuScenes.Register(loop);
        SaveNoticeTemplate.Register(loop);
        PlayerLook.EnsureReady();
    }
}
