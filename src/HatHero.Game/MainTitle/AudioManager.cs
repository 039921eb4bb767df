using System.Collections;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The music and sound service. Four pools of <see cref="channels"/> sources each (music, game sounds, UI sounds,
/// player sounds) are made once at start-up; a sound is named by an enumeration member whose value is its clip's index.
/// A request that finds every source of its pool busy is dropped. Lives across scene changes; a later copy removes
/// itself.
/// </summary>
public class AudioManager : Behaviour
{
    const string BgmVolumeKey = "BGM_VOLUME";
    const string SfxVolumeKey = "SFX_VOLUME";

    /// <summary>The live service.</summary>
    public static AudioManager? instance;

    public int channels;
    /// <summary>Where the next idle-source search starts; one index for all four pools.</summary>
    int channelIndex;

    public AudioClip?[] bgmClips = Array.Empty<AudioClip?>();
    public float bgmVolume;
    AudioSource[] bgmPlayer = Array.Empty<AudioSource>();
    /// <summary>A fade takes 1 / this many seconds of scaled time.</summary>
    readonly float volumeChangeSpeed = 1f;

    public AudioClip?[] BasesfxClips = Array.Empty<AudioClip?>();
    public float BasesfxVolume;
    AudioSource[] BasesfxPlayers = Array.Empty<AudioSource>();

    public AudioClip?[] uisfxClips = Array.Empty<AudioClip?>();
    public float uisfxVolume;
    AudioSource[] uisfxPlayers = Array.Empty<AudioSource>();

    public AudioClip?[] plysfxClips = Array.Empty<AudioClip?>();
    public float plysfxVolume;
    AudioSource[] plysfxPlayers = Array.Empty<AudioSource>();

    /// <summary>Requests already reported as unplayable, so a sound asked for every frame logs once.</summary>
    HashSet<(string, int)>? reported;

    internal int ChannelIndex => channelIndex;

    protected override void Awake()
    {
        if (!SoleInstance.Claim(ref instance, this)) return;
        Init();
    }

    protected override void OnDestroy() => SoleInstance.Release(ref instance, this);

    void Init()
    {
        ApplyStoredVolumes();
        int size = channels;
        if (size < 0)
        {
            Log.Warn($"AudioManager: {size} channels; making empty pools");
            size = 0;
        }
        bgmPlayer = CreatePool("BgmPlayer", size, bgmVolume, loop: true);
        BasesfxPlayers = CreatePool("BaseSfxPlayer", size, BasesfxVolume, loop: false);
        uisfxPlayers = CreatePool("UiSfxPlayer", size, uisfxVolume, loop: false);
        plysfxPlayers = CreatePool("PlyerSfxPlayer", size, plysfxVolume, loop: false);
    }

    /// <summary>The volumes the settings stored replace the set ones before any source is made.</summary>
    void ApplyStoredVolumes()
    {
        if (TryStoredVolume(BgmVolumeKey, out float music)) bgmVolume = music;
        if (TryStoredVolume(SfxVolumeKey, out float effects)) BasesfxVolume = uisfxVolume = plysfxVolume = effects;
    }

    AudioSource[] CreatePool(string name, int size, float volume, bool loop)
    {
        var holder = new GameObject(name, transform);
        var sources = new AudioSource[size];
        for (int i = 0; i < size; i++)
        {
            var source = holder.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.loop = loop;
            source.volume = volume;
            sources[i] = source;
        }
        return sources;
    }

    // ----- Music -----

    /// <summary>Plays on an idle music source; music already playing goes on.</summary>
    public void PlayBgm(Bgm bgm) => PlayOnIdle(bgmPlayer, bgmClips, typeof(Bgm), (int)bgm);

    /// <summary>Plays or stops the music source at the member's position, with whatever clip it holds.</summary>
    public void PlayBgm(Bgm bgm, bool isPlay)
    {
        int position = (int)bgm;
        if ((uint)position >= (uint)bgmPlayer.Length)
        {
            if (FirstReport("music source", position)) Log.Warn($"AudioManager: no music source at {position} ({bgmPlayer.Length} channels); skipped");
            return;
        }
        var source = bgmPlayer[position];
        if (!source.IsAlive()) return;
        if (isPlay) source.Play();
        else source.Stop();
    }

    public void StopBgm()
    {
        foreach (var source in bgmPlayer)
            if (source.IsAlive() && source.isPlaying) source.Stop();
    }

    /// <summary>Fades the music to silence over a second of scaled time; it keeps playing.</summary>
    public void PauseBgm() => StartCoroutine(ChangeBgmVolumeOverTime(0f));

    /// <summary>Fades the music back to the stored volume (full when none is stored).</summary>
    public void ResumeBgm() => StartCoroutine(ChangeBgmVolumeOverTime(TryStoredVolume(BgmVolumeKey, out float stored) ? stored : 1f));

    /// <summary>Moves the music volume to <paramref name="targetVolume"/> over 1 / volumeChangeSpeed seconds of scaled time.</summary>
    public IEnumerator ChangeBgmVolumeOverTime(float targetVolume)
    {
        float startVolume = bgmVolume;
        float elapsed = 0f;
        while (elapsed < 1f)
        {
            bgmVolume = startVolume + Math.Clamp(elapsed, 0f, 1f) * (targetVolume - startVolume);
            ApplyVolume(bgmPlayer, bgmVolume);
            elapsed += Time.deltaTime * volumeChangeSpeed;
            yield return null;
        }
        bgmVolume = targetVolume;
        ApplyVolume(bgmPlayer, bgmVolume);
    }

    public void UpdateBgmVolume(float volume)
    {
        bgmVolume = volume;
        ApplyVolume(bgmPlayer, bgmVolume);
    }

    // ----- Effects -----

    /// <summary>Sets the game, UI and player sound volumes together; the music is left alone.</summary>
    public void UpdateSfxVolume(float volume)
    {
        BasesfxVolume = uisfxVolume = plysfxVolume = volume;
        ApplyVolume(BasesfxPlayers, volume);
        ApplyVolume(uisfxPlayers, volume);
        ApplyVolume(plysfxPlayers, volume);
    }

    public void PlayBaseSfx(BaseSfx sfx) => PlayOnIdle(BasesfxPlayers, BasesfxClips, typeof(BaseSfx), (int)sfx);

    public void PlayUISfx(UISfx sfx) => PlayOnIdle(uisfxPlayers, uisfxClips, typeof(UISfx), (int)sfx);

    public void PlayPlayerSfx(plySfx plysfx) => PlayOnIdle(plysfxPlayers, plysfxClips, typeof(plySfx), (int)plysfx);

    /// <summary>Stops every player-sound source playing this member's clip; others play on.</summary>
    public void StopPlayerSfx(plySfx plysfx)
    {
        var clip = ClipAt(plysfxClips, typeof(plySfx), (int)plysfx);
        if (clip is null) return;
        foreach (var source in plysfxPlayers)
            if (source.IsAlive() && source.isPlaying && ReferenceEquals(source.clip, clip)) source.Stop();
    }

    // ----- Names -----

    /// <summary>The music member of exactly this name ("BGM_Stage3"); false for anything else, numbers included.</summary>
    public static bool TryGetBgm(string? name, out Bgm bgm) => MemberNames<Bgm>.TryGet(name, out bgm);

    /// <summary>The player sound of exactly this item or skill name ("FireAtk"); false for anything else.</summary>
    public static bool TryGetPlySfx(string? name, out plySfx sfx) => MemberNames<plySfx>.TryGet(name, out sfx);

    // ----- Pools -----

    /// <summary>
    /// Starts the clip on the first idle source from <see cref="channelIndex"/> on, wrapping, and moves the index
    /// there; with every source busy the request is dropped and the index stays.
    /// </summary>
    void PlayOnIdle(AudioSource[] pool, AudioClip?[]? clips, Type members, int index)
    {
        var clip = ClipAt(clips, members, index);
        if (clip is null) return;
        int n = pool.Length;
        for (int i = 0; i < n; i++)
        {
            int p = (i + channelIndex) % n;
            var source = pool[p];
            if (!source.IsAlive() || source.isPlaying) continue;
            channelIndex = p;
            source.clip = clip;
            source.Play();
            return;
        }
    }

    AudioClip? ClipAt(AudioClip?[]? clips, Type members, int index)
    {
        if (clips is null || (uint)index >= (uint)clips.Length)
        {
            if (FirstReport(members.Name, index)) Log.Warn($"AudioManager: no {members.Name} clip for {MemberName(members, index)} ({clips?.Length ?? 0} clips); skipped");
            return null;
        }
        var clip = clips[index];
        if (clip is null && FirstReport(members.Name, index)) Log.Warn($"AudioManager: the {members.Name} clip of {MemberName(members, index)} is missing; skipped");
        return clip;
    }

    static string MemberName(Type members, int index) => Enum.GetName(members, Enum.ToObject(members, index)) ?? index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    bool FirstReport(string kind, int index) => (reported ??= new HashSet<(string, int)>()).Add((kind, index));

    static void ApplyVolume(AudioSource[] pool, float volume)
    {
        foreach (var source in pool)
            if (source.IsAlive()) source.volume = volume;
    }

    /// <summary>A volume the settings stored, limited to 0..1; false when none (or no number) is stored.</summary>
    static bool TryStoredVolume(string key, out float volume)
    {
        volume = 0f;
        var store = KeyValueStore.Shared;
        if (!store.HasKey(key)) return false;
        float stored = store.GetFloat(key, float.NaN);
        if (float.IsNaN(stored))
        {
            Log.Warn($"AudioManager: stored {key} is not a volume; ignored");
            return false;
        }
        volume = Math.Clamp(stored, 0f, 1f);
        return true;
    }

    /// <summary>Exact member names of an enumeration, read once (Enum.TryParse would also take numbers and lists).</summary>
    static class MemberNames<T> where T : struct, Enum
    {
        static readonly Dictionary<string, T> ByName = Enum.GetValues<T>().ToDictionary(v => v.ToString(), StringComparer.Ordinal);

        public static bool TryGet(string? name, out T member)
        {
            if (name is not null && ByName.TryGetValue(name, out member)) return true;
            member = default;
            return false;
        }
    }
}
