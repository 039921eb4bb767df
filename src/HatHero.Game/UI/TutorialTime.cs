using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The tutorial's trigger zone: each time the player enters it, its marker goes and the tutorial's countdown starts
/// again from the boss time. Without a tutorial run manager only the marker goes.
/// </summary>
public class TutorialTime : Behaviour
{
    /// <summary>Hidden when the player enters the zone.</summary>
    public GameObject? TimeStart;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        RunPanels.SetShown(TimeStart, false);
        Log.Info("Player entered the boss-time zone");
        var run = FindObjectOfType<TutorialManager>();
        if (run != null) run.OnPlayer();
    }
}
