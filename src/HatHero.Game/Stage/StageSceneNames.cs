namespace HatHero.Game;

/// <summary>
/// The stage scene tables of both stage books: the scene each picked index loads, and back from a scene to its index.
/// An index outside a table yields "defaultStage".
/// </summary>
public static class StageSceneNames
{
    public const string Fallback = "defaultStage";

    static readonly string[] Normal = { "stage0", "stage1", "stage2", "stage3", "stage4", "stage5", "stage100" };
    static readonly string[] Hard = { "stageHard1", "stageHard2", "stageHard3", "stageHard4", "stageHard5", "stage4000" };

    public static string ForNormalIndex(int index) => (uint)index < (uint)Normal.Length ? Normal[index] : Fallback;

    public static string ForHardIndex(int index) => (uint)index < (uint)Hard.Length ? Hard[index] : Fallback;

    /// <summary>The normal index that loads <paramref name="scene"/>, or -1.</summary>
    public static int NormalIndexOf(string scene) => Array.IndexOf(Normal, scene);

    /// <summary>The hard index that loads <paramref name="scene"/>, or -1.</summary>
    public static int HardIndexOf(string scene) => Array.IndexOf(Hard, scene);
}
