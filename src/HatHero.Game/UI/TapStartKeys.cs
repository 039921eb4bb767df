using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Lets the keyboard and a gamepad press the tap-to-start button: Jump, Attack or Enter click the button on this
/// object while it is shown and nothing covers it (the consent form, say). A press on the frame on which a cover goes
/// away does not count, so the key that answers the consent form does not also start the game.
/// </summary>
public class TapStartKeys : Behaviour
{
    Button? button;
    bool coveredBefore;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        bool reachable = button.IsAlive() && button.IsInteractable() && UINavigator.current.IsReachable(button);
        bool pressed = Input.GetButtonDown("Jump") || Input.GetButtonDown("Attack") || Input.GetKeyDown(Key.Enter);
        bool start = pressed && reachable && !coveredBefore;
        coveredBefore = !reachable;
        if (start) button!.onClick.Invoke();
    }
}
