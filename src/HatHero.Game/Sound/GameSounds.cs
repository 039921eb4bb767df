using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Every sound the <see cref="AudioManager"/> enumerations name, registered in the <see cref="AudioLibrary"/> as
/// "bgm/TitleBGM", "sfx/MonsterHit", "ui/UI_ButtonDown" and "ply/FireAtk", and the sounds the enemy hazards make as
/// they appear ("hazard/Boulder").
/// </summary>
public static class GameSounds
{
    public const string BgmPrefix = "bgm/";
    public const string BaseSfxPrefix = "sfx/";
    public const string UISfxPrefix = "ui/";
    public const string PlySfxPrefix = "ply/";

    /// <summary>Written once; registering the same scores again keeps their rendered clips.</summary>
    static readonly Lazy<IReadOnlyList<(string Name, Score Score)>> Scores = new(Write);

    /// <summary>Registers every score; safe to call again.</summary>
    public static void RegisterAll()
    {
        foreach (var (name, score) in Scores.Value) AudioLibrary.Register(name, score);
    }

    public static string NameOf(Bgm bgm) => BgmPrefix + bgm;

    public static string NameOf(BaseSfx sfx) => BaseSfxPrefix + sfx;

    public static string NameOf(UISfx sfx) => UISfxPrefix + sfx;

    public static string NameOf(plySfx sfx) => PlySfxPrefix + sfx;

    /// <summary>The clips of one enumeration in member order (each member's value is its index).</summary>
    public static AudioClip[] Clips<T>() where T : struct, Enum
    {
        var prefix = Prefix<T>();
        var members = Enum.GetValues<T>();
        var clips = new AudioClip[members.Length];
        for (int i = 0; i < members.Length; i++) clips[i] = AudioLibrary.Get(prefix + members[i]);
        return clips;
    }

    static string Prefix<T>() where T : struct, Enum
    {
        var type = typeof(T);
        if (type == typeof(Bgm)) return BgmPrefix;
        if (type == typeof(BaseSfx)) return BaseSfxPrefix;
        if (type == typeof(UISfx)) return UISfxPrefix;
        if (type == typeof(plySfx)) return PlySfxPrefix;
        throw new ArgumentException($"{type.Name} is not a sound enumeration");
    }

    static IReadOnlyList<(string, Score)> Write()
    {
        var scores = new List<(string, Score)>();
        foreach (var m in Enum.GetValues<Bgm>()) Add(scores, NameOf(m), MusicScores.For(m));
        foreach (var m in Enum.GetValues<BaseSfx>()) Add(scores, NameOf(m), BaseSfxScores.For(m));
        foreach (var m in Enum.GetValues<UISfx>()) Add(scores, NameOf(m), UISfxScores.For(m));
        foreach (var m in Enum.GetValues<plySfx>()) Add(scores, NameOf(m), PlySfxScores.For(m));
        foreach (var (name, score) in HazardScores.All()) Add(scores, name, score);
        return scores;
    }

    static void Add(List<(string, Score)> scores, string name, Score? score)
    {
        if (score is null) Log.Error($"No score written for {name}");
        else scores.Add((name, score));
    }
}
