using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Lets the keyboard and gamepad reach the skill picker only while it is open: its canvas takes menu navigation then
/// (arrows move between the entries, Enter presses one) and gives it up when the picker closes, so arrows steer the
/// player again.
/// </summary>
public class SkillPickerKeys : Behaviour
{
    public SkillUIActiveLode? picker;

    Canvas? canvas;

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.navigable = false;
    }

    protected override void Update()
    {
        if (canvas == null || !picker.IsAlive()) return;
        canvas.navigable = picker!.typ1Button.IsAlive() && picker.typ1Button!.activeSelf;
    }
}
