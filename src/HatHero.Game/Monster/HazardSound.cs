using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The sound a projectile or hazard makes as it comes into play: its object's own audio source plays before its first
/// frame, and again whenever the object is shown again, at the game sounds' volume.
/// </summary>
public class HazardSound : Behaviour
{
    /// <summary>Share of the game sounds' volume.</summary>
    public float share = 0.6f;

    bool started;

    protected override void Start()
    {
        started = true;
        Play();
    }

    /// <summary>An object shown again (a monster's laser) sounds again.</summary>
    protected override void OnEnable()
    {
        if (started) Play();
    }

    void Play()
    {
        var source = GetComponent<AudioSource>();
        if (!source.IsAlive() || source.clip is null) return;
        var audio = AudioManager.instance;
        source.volume = (audio.IsAlive() ? audio.BasesfxVolume : 1f) * share;
        source.Play();
    }
}
