using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The settings' contents, for whichever screen holds the settings panel: the two volume sliders, the language
/// buttons and the privacy reset. Each builder fills a parent rect it is given and returns the component it placed.
/// Their labels follow the selected language.
/// </summary>
public static class SettingsPanel
{
    public const string Table = "Settings";

    /// <summary>Rows of the volume area: label, slider name, reference pixels tall each.</summary>
    const float RowHeight = 80f;

    public static void AddTexts()
    {
        StringTables.Add(Table, "Settings", "Settings", "설정");
        StringTables.Add(Table, "Music", "Music", "배경음");
        StringTables.Add(Table, "Effects", "Effects", "효과음");
        StringTables.Add(Table, "Language", "Language", "언어");
        StringTables.Add(Table, "Privacy", "Privacy", "개인정보");
        StringTables.Add(Table, "ResetData", "Reset data", "데이터 초기화");
        StringTables.Add(Table, "SaveQuit", "Save & quit", "저장 후 종료");
        StringTables.Add(Table, "Close", "Close", "닫기");
        StringTables.Add(Table, "Back", "Back", "뒤로");
        StringTables.Add(Table, "LanguageHint", "Choose the language of the game.", "게임에서 쓸 언어를 고르세요.");
        StringTables.Add(Table, "PrivacyText",
            "Ads here follow the choice you made on the consent form. Resetting forgets it: no more ads until the game starts again, and then the form asks you afresh.",
            "광고는 동의 양식에서 고른 대로 나와요. 초기화하면 그 선택을 잊어요. 게임을 다시 시작할 때까지 광고가 나오지 않고, 다시 시작하면 양식이 새로 물어봐요.");
        StringTables.Add(Table, "PrivacyNotApplies",
            "The ad consent rules do not apply where you are, so there is nothing to reset.",
            "지금 계신 곳에는 광고 동의 규정이 적용되지 않아 초기화할 것이 없어요.");
        StringTables.Add(Table, "ResetConsent", "Reset ad consent", "광고 동의 초기화");
        StringTables.Add(Table, "ConsentWasReset", "Ad consent reset. The form asks again at the next start.", "광고 동의를 초기화했어요. 다음 시작 때 다시 물어봐요.");
    }

    /// <summary>Keeps a label in the selected language.</summary>
    public static Text Localize(Text label, string key) => UiText.Localize(label, Table, key);

    /// <summary>The music and effects sliders in <paramref name="area"/> (about 820 by 180 reference pixels).</summary>
    public static SoundVolum Volumes(Transform area)
    {
        var volume = area.gameObject.AddComponent<SoundVolum>();
        volume.bgmslider = SliderRow(area, 0, "Music", "BgmSlider");
        volume.shxslider = SliderRow(area, 1, "Effects", "SfxSlider");
        return volume;
    }

    static Slider SliderRow(Transform area, int row, string key, string name)
    {
        var rt = UiKit.Rect(area, name + "Row", UiKit.TopLeft, new Vector2(40f, -14f - row * RowHeight), new Vector2(740f, RowHeight - 8f));
        Localize(UiKit.Label(rt.transform, "Label", "", UIStyle.BodySize, UiKit.MiddleLeft, Vector2.Zero, new Vector2(220f, RowHeight - 8f),
            TextAnchor.MiddleLeft, true), key).rectTransform().pivot = UiKit.MiddleLeft;

        var track = UiKit.Image(rt.transform, name, UiKit.MiddleLeft, new Vector2(240f, 0f), new Vector2(480f, 28f), Palette.Outline);
        track.rectTransform().pivot = UiKit.MiddleLeft;
        track.rounded = true;
        track.cornerRadius = 14f;
        track.raycastTarget = true;
        var fill = UiKit.Stretch(track.transform, "Fill", 5f);
        var fillImage = fill.gameObject.AddComponent<Image>();
        fillImage.color = Palette.Gold;
        fillImage.rounded = true;
        fillImage.cornerRadius = 9f;
        fillImage.raycastTarget = false;

        var handle = UiKit.Rect(track.transform, "Handle", UiKit.MiddleLeft, Vector2.Zero, new Vector2(48f, 48f));
        handle.pivot = UiKit.Center;
        var knob = handle.gameObject.AddComponent<Image>();
        knob.color = Palette.White;
        knob.rounded = true;
        knob.cornerRadius = 24f;
        knob.borderWidth = UIStyle.BorderWidth;
        knob.borderColor = Palette.Outline;
        knob.raycastTarget = false;

        var slider = track.gameObject.AddComponent<Slider>();
        slider.targetGraphic = knob;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.SetValueWithoutNotify(1f);
        return slider;
    }

    /// <summary>The language buttons in <paramref name="panel"/> (a sub-panel about 900 by 860), one per locale.</summary>
    public static ChangeLocale Languages(Transform panel)
    {
        var changer = panel.gameObject.AddComponent<ChangeLocale>();
        Localize(Body(panel, "Hint", "", new Vector2(0f, -130f), new Vector2(760f, 80f)), "LanguageHint");
        // Each language in its own name; Korean in Hangul only where it can be drawn.
        var names = new[] { "English", Localization.HangulAvailable ? "한국어" : "Korean" };
        var mark = panel.gameObject.AddComponent<SelectedLocaleMark>();
        mark.faces = new Image?[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            int index = i;
            var button = UiKit.Button(panel, "LocaleButton" + i, names[i], UiKit.TopCenter, new Vector2(0f, -250f - i * 140f),
                new Vector2(560f, 110f), () => changer.changeLocale(index), UIStyle.SubheadingSize);
            button.rectTransform().pivot = UiKit.TopCenter;
            mark.faces[i] = button.GetComponent<Image>();
        }
        return changer;
    }

    /// <summary>The privacy reset in <paramref name="panel"/>: what it does, and the button, shown only where consent applies.</summary>
    public static GdprManager Privacy(Transform panel)
    {
        var gdpr = panel.gameObject.AddComponent<GdprManager>();
        // Where the rules do not apply this is all there is; where they do, the reset group covers it.
        Localize(Body(panel, "GdprNotApplies", "", new Vector2(0f, -220f), new Vector2(760f, 200f), Palette.Pale), "PrivacyNotApplies");

        var applies = UiKit.Image(panel, "GdprApplies", UiKit.TopCenter, new Vector2(0f, -110f), new Vector2(800f, 560f), UIStyle.Panel);
        applies.rectTransform().pivot = UiKit.TopCenter;
        Localize(Body(applies.transform, "Text", "", new Vector2(0f, -20f), new Vector2(760f, 280f)), "PrivacyText");
        var reset = UiKit.Button(applies.transform, "GdprResetBTN", "ResetConsent", UiKit.TopCenter, new Vector2(0f, -340f), new Vector2(560f, 110f),
            gdpr.GdprResetBtnDOWN, UIStyle.SubheadingSize, Palette.Red);
        reset.rectTransform().pivot = UiKit.TopCenter;
        Localize(reset.GetComponentInChildren<Text>(true)!, "ResetConsent");
        reset.onClick.AddListener(() => MenuNotice.Say(Localization.Get(Table, "ConsentWasReset")));
        gdpr.GdprResetBTN = applies.gameObject;
        return gdpr;
    }

    static Text Body(Transform parent, string name, string text, Vector2 at, Vector2 size, Color? color = null)
    {
        var t = UiKit.Label(parent, name, text, UIStyle.BodySize, UiKit.TopCenter, at, size, TextAnchor.MiddleCenter, false, color);
        t.rectTransform().pivot = UiKit.TopCenter;
        t.wrap = true;
        return t;
    }
}
