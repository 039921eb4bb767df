using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The hearts: one full heart per point of the run's health, over the empty frames of the starting health.</summary>
public class HealthUI : Behaviour
{
    /// <summary>The health shown.</summary>
    public int currentHealth;
    public Image?[] heartImages = Array.Empty<Image?>();
    public Image?[] heartbaseImages = Array.Empty<Image?>();

    protected override void Start()
    {
        ReadHealth();
        for (int i = 0; i < heartbaseImages.Length; i++)
            if (heartbaseImages[i] != null) heartbaseImages[i]!.enabled = i < currentHealth;
        UpdateUI();
    }

    protected override void Update()
    {
        ReadHealth();
        UpdateUI();
    }

    /// <summary>The run manager's health (a stage run manager wins over the tutorial's); without one, what is shown stays.</summary>
    void ReadHealth()
    {
        var tutorial = FindObjectOfType<TutorialManager>();
        if (tutorial != null) currentHealth = tutorial.playerHP;
        var run = FindObjectOfType<GameManager>();
        if (run != null) currentHealth = run.playerHP;
    }

    public void UpdateUI()
    {
        for (int i = 0; i < heartImages.Length; i++)
            if (heartImages[i] != null) heartImages[i]!.enabled = i < currentHealth;
    }

    /// <summary>One heart less at once; the next frame shows the run's true health again.</summary>
    public void TakeDamage()
    {
        if (currentHealth > 0) currentHealth--;
        UpdateUI();
    }
}
