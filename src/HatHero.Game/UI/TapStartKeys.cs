using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Lets the keyboard and a gamepad press the tap-to-start button: Jump, Attack or Enter click the button on this
/// object while it is shown and nothing covers it (the consent form, say).
/// </summary>
public class TapStartKeys : Behaviour
{
    Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (!Input.GetButtonDown("Jump") && !Input.GetButtonDown("Attack") && !Input.GetKeyDown(Key.Enter)) return;
        if (button.IsAlive() && button.IsInteractable() && UINavigator.current.IsReachable(button)) button.onClick.Invoke();
    }
}
