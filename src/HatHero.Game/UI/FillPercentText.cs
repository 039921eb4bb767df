using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Shows a bar's fill as a whole percentage ("42%") in the text on this object.</summary>
public class FillPercentText : Behaviour
{
    static readonly string[] Percentages = MakePercentages();

    /// <summary>The bar whose fill is shown.</summary>
    public Image? bar;

    Text? label;
    int shown = -1;

    protected override void Awake() => label = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (!label.IsAlive() || !bar.IsAlive()) return;
        int percent = Mathf.Clamp(Mathf.RoundToInt(bar.fillAmount * 100f), 0, 100);
        if (percent == shown) return;
        shown = percent;
        label.text = Percentages[percent];
    }

    static string[] MakePercentages()
    {
        var texts = new string[101];
        for (int i = 0; i <= 100; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return texts;
    }
}
