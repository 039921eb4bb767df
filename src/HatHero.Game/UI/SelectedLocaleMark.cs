using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Shows which language is selected: the button face of the selected locale is lit, the others plain.</summary>
public class SelectedLocaleMark : Behaviour
{
    /// <summary>One button face per available locale, in their order.</summary>
    public Image?[] faces = Array.Empty<Image?>();
    public Color selected = Palette.Green;
    public Color plain = UIStyle.ButtonFace;

    protected override void Update()
    {
        var current = LocalizationSettings.SelectedLocale;
        var locales = LocalizationSettings.AvailableLocales;
        for (int i = 0; i < faces.Length && i < locales.Count; i++)
        {
            var face = faces[i];
            if (face != null) face.color = ReferenceEquals(locales[i], current) ? selected : plain;
        }
    }
}
