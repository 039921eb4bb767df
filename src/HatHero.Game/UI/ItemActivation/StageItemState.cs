using HatHero.Engine;

namespace HatHero.Game;

/// <summary>The in-stage icon of the equipped skill: one icon object per skill index, only the equipped one shown.</summary>
public class StageItemState : Behaviour
{
    static StageItemState? current;

    /// <summary>The stage's icon row, or null once it is gone.</summary>
    public static StageItemState? instance
    {
        get => current.IsAlive() ? current : null;
        private set => current = value;
    }

    /// <summary>One icon per skill index.</summary>
    public GameObject?[] SkillItemImages = Array.Empty<GameObject?>();
    public int lastSkillItemIndex = -1;

    protected override void Start()
    {
        instance = this;
        ActivateSkillImage();
    }

    /// <summary>Follows the equipped skill: a change made anywhere shows on the next frame.</summary>
    protected override void Update()
    {
        var data = PlayerData.instance;
        if (!data.IsAlive()) return;
        if (PlayerDataExtensions.GetCurrentEquippedSkillsIndex(data) != lastSkillItemIndex) ActivateSkillImage();
    }

    /// <summary>Shows the equipped skill's icon and hides the others; an unknown skill shows none.</summary>
    public void ActivateSkillImage()
    {
        var data = PlayerData.instance;
        if (!data.IsAlive()) return;
        int index = PlayerDataExtensions.GetCurrentEquippedSkillsIndex(data);
        for (int i = 0; i < SkillItemImages.Length; i++)
            if (SkillItemImages[i].IsAlive()) SkillItemImages[i]!.SetActive(i == index);
        lastSkillItemIndex = index;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }
}
