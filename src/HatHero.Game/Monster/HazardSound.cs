using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The sound a projectile or hazard makes as it comes into play: its object's own audio source plays once before its
/// first frame, at the game sounds' volume.
/// </summary>
public class HazardSound : Behaviour
{
    /// <summary>Share of the game sounds' volume.</summary>
    public float share = 0.6f;

    protected override void Start()
    {
        var source = GetComponent<AudioSource>();
        if (!source.IsAlive() || source.clip is null) return;
        var audio = AudioManager.instance;
        source.volume = (audio.IsAlive() ? audio.BasesfxVolume : 1f) * share;
        source.Play();
    }
}
