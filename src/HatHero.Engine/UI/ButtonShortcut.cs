namespace HatHero.Engine;

/// <summary>
/// Presses a button when a named input button goes down (Esc for a pause button, say), only while nothing covers
/// the button, so one key can serve the pause button and, above it, the open menu's resume button.
/// </summary>
public sealed class ButtonShortcut : Behaviour
{
    // One press serves one shortcut: the button it opens, or one it uncovers by closing a popup (Esc is both the pause
    // and the cancel key), must not take the same press in the same frame (of the same game: frame numbers start again
    // with every game a process runs).
    static (GameLoop? loop, int frame) usedInFrame;

    public string buttonName = "Pause";
    public Button? target;

    protected internal override void Update()
    {
        if (!Input.GetButtonDown(buttonName)) return;
        var loop = GameLoop.Current;
        if (ReferenceEquals(usedInFrame.loop, loop) && usedInFrame.frame == Time.frameCount) return;
        var b = target.IsAlive() ? target : GetComponent<Button>();
        if (b is null || !UINavigator.current.IsReachable(b)) return;
        usedInFrame = (loop, Time.frameCount);
        b.onClick.Invoke();
    }
}
