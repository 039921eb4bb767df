using System.Collections;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A short message toast on a menu ("The store is not there yet."): shown for a few seconds of real time, the latest
/// message replacing the one on screen. It blocks nothing.
/// </summary>
public class MenuNotice : Behaviour
{
    /// <summary>The toast group, shown while a message is up.</summary>
    public GameObject? noticeSet;
    public Text? noticeText;
    public float showSeconds = 2.5f;

    /// <summary>The message on screen, or empty.</summary>
    public string shownMessage { get; private set; } = "";

    float hideAt;
    Coroutine? timer;

    /// <summary>Logs the message and shows it on the scene's toast, if there is one.</summary>
    public static void Say(string message)
    {
        Log.Info(message);
        var notice = FindObjectOfType<MenuNotice>();
        if (notice != null) notice.Show(message);
    }

    public void Show(string message)
    {
        shownMessage = message;
        if (noticeText.IsAlive()) noticeText.text = message;
        if (noticeSet.IsAlive()) noticeSet.SetActive(true);
        hideAt = Time.unscaledTime + showSeconds;
        timer ??= StartCoroutine(HideWhenDue());
    }

    IEnumerator HideWhenDue()
    {
        while (Time.unscaledTime < hideAt) yield return null;
        if (noticeSet.IsAlive()) noticeSet.SetActive(false);
        shownMessage = "";
        timer = null;
    }
}
