using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Lets the keyboard and gamepad reach the skill picker only while it is open: its canvas takes menu navigation then
/// (arrows move between the entries, Enter presses one) and gives it up when the picker closes, so arrows steer the
/// player again. On opening, the selection starts on the shown entry of the equipped skill's type, else on the first
/// entry shown (unless the pointer opened it).
/// </summary>
public class SkillPickerKeys : Behaviour
{
    public SkillUIActiveLode? picker;

    Canvas? canvas;
    bool wasOpen;

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.navigable = false;
    }

    protected override void Update()
    {
        if (canvas == null || !picker.IsAlive()) return;
        bool open = picker!.typ1Button.IsAlive() && picker.typ1Button!.activeSelf;
        canvas.navigable = open;
        // Opened with the pointer, no selection is shown until a key is used.
        if (open && !wasOpen && !Input.GetMouseButtonUp(0) && !Input.GetMouseButton(0)) UINavigator.current.SetSelected(FirstChoice(picker));
        if (!open && wasOpen && UINavigator.current.Selected is { } s && s.transform.IsChildOf(transform)) UINavigator.current.SetSelected(null);
        wasOpen = open;
    }

    static Selectable? FirstChoice(SkillUIActiveLode picker)
    {
        Selectable? first = null;
        var data = PlayerData.instance;
        char equipped = data.IsAlive() ? PlayerSkills.TypeOf(data.equippedSkills) : 'A';
        for (int i = 0; i < picker.SkillsButtons.Length; i++)
        {
            var entry = picker.SkillsButtons[i];
            if (!entry.IsAlive() || !entry!.activeInHierarchy) continue;
            var button = entry.GetComponent<Button>();
            if (button == null) continue;
            if (i < ItemCatalogue.Skills.Length && PlayerSkills.TypeOf(ItemCatalogue.Skills[i].Name) == equipped) return button;
            first ??= button;
        }
        return first;
    }
}
