namespace HatHero.Engine;

/// <summary>
/// Presses a button when a named input button goes down (Esc for a pause button, say), only while nothing covers
/// the button, so one key can serve the pause button and, above it, the open menu's resume button.
/// </summary>
public sealed class ButtonShortcut : Behaviour
{
    public string buttonName = "Pause";
    public Button? target;

    protected internal override void Update()
    {
        if (!Input.GetButtonDown(buttonName)) return;
        var b = target.IsAlive() ? target : GetComponent<Button>();
        if (b is not null && UINavigator.current.IsReachable(b)) b.onClick.Invoke();
    }
}
