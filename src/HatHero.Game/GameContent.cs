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
        UiText.AddTexts();
        TitleScenes.Register(loop);
        GameLayers.Apply();
        StageScenes.Register(loop);
        MenuScenes.Register(loop);
        StoreScenes.Register(loop);
        SaveNoticeTemplate.Register(loop);
        PlayerLook.EnsureReady();
    }

    /// <summary>
    /// Starts the game at a named scene (development). A stage scene is picked first the way the stage books pick it,
    /// so its index in the save record, and with it the stage's music and star record, match a start from the menu.
    /// </summary>
    public static void StartAt(GameLoop loop, string sceneName)
    {
        int normal = Array.IndexOf(MainStage.StageScenes, sceneName);
        int hard = Array.IndexOf(MainHardStage.StageScenes, sceneName);
        if (normal >= 0 || hard >= 0)
        {
            if (PlayerData.instance == null) new GameObject("PlayerData").AddComponent<PlayerData>();
            var data = PlayerData.instance!;
            if (normal >= 0) data.SaveStageIndex(normal);
            else data.SaveHardStageIndex(hard);
        }
        loop.Scenes.LoadScene(sceneName);
    }
}
