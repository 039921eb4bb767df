using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The music and effects volume sliders: at start they show the stored volumes and pass them to the sound service;
/// a moved slider sets its volume at once and stores it. Volumes are 0 to 1; anything else is clamped first.
/// </summary>
public class SoundVolum : Behaviour
{
    internal const string BgmVolumeKey = "BGM_VOLUME";
    internal const string SfxVolumeKey = "SFX_VOLUME";

    public Slider? bgmslider;
    public Slider? shxslider;
    AudioManager? audioManager;

    protected override void Start()
    {
        audioManager = FindObjectOfType<AudioManager>();
        if (audioManager == null)
        {
            Log.Error("AudioManager를 찾을 수 없습니다.");
            return;
        }
        bgmslider?.onValueChanged.AddListener(OnSliderbgmChanged);
        shxslider?.onValueChanged.AddListener(OnSlidersfxChanged);

        var store = KeyValueStore.Shared;
        if (Stored(store, BgmVolumeKey) is { } music)
        {
            if (bgmslider != null) bgmslider.value = music;
            audioManager.UpdateBgmVolume(music);
        }
        if (Stored(store, SfxVolumeKey) is { } effects)
        {
            if (shxslider != null) shxslider.value = effects;
            audioManager.UpdateSfxVolume(effects);
        }
    }

    public void OnSliderbgmChanged(float value)
    {
        if (audioManager != null) SetVolume(value, audioManager.UpdateBgmVolume, BgmVolumeKey);
    }

    public void OnSlidersfxChanged(float value)
    {
        if (audioManager != null) SetVolume(value, audioManager.UpdateSfxVolume, SfxVolumeKey);
    }

    /// <summary>A slider moved: the safe volume goes to the sound service and into the store, flushed.</summary>
    static void SetVolume(float value, Action<float> apply, string key)
    {
        float volume = Volume(value);
        apply(volume);
        KeyValueStore.Shared.SetFloat(key, volume);
        KeyValueStore.Shared.Flush();
    }

    /// <summary>A stored volume made safe for the sound service; null when none is stored (or it is not a number).</summary>
    static float? Stored(KeyValueStore store, string key)
    {
        if (!store.HasKey(key)) return null;
        float v = store.GetFloat(key, float.NaN);
        if (float.IsNaN(v))
        {
            Log.Warn($"{key} is not a volume; the set volume stays");
            return null;
        }
        return Volume(v);
    }

    static float Volume(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
