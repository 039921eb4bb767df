using System.Collections;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The title screen: title music, the version text, a loading bar that fills in five seconds of game time, then a
/// blinking tap-to-start that leads to the main menu through the loading scene.
/// </summary>
public class TItleLoadingController : Behaviour
{
    public const string MissingVersionTextWarning = "Text UI for game version display is not assigned!";

    /// <summary>The title loading bar.</summary>
    public Image? progressBar;

    /// <summary>The loading-bar group, hidden when the bar is full.</summary>
    public GameObject? LoadingObject;

    /// <summary>The tap-to-start group, shown when the bar is full.</summary>
    public GameObject? TapStartObject;

    /// <summary>The blinking tap-to-start text.</summary>
    public GameObject? TapStartText;

    /// <summary>Seconds the text stays shown; it stays hidden for half of that.</summary>
    public float blinkInterval = 2f;

    /// <summary>The blink routine runs.</summary>
    public bool isBlinking;

    /// <summary>Shows the version.</summary>
    public Text? versionText;

    protected override void Start()
    {
        if (FindObjectOfType<AudioManager>() != null && AudioManager.instance.IsAlive()) AudioManager.instance.PlayBgm(Bgm.TitleBGM);
        StartCoroutine(AnimateProgressBarRoutine());
        if (versionText.IsAlive()) versionText.text = "Version: " + Application.version;
        else Log.Warn(MissingVersionTextWarning);
    }

    protected override void Update()
    {
        if (TapStartObject.IsAlive() && TapStartObject.activeInHierarchy) StartBlinking();
    }

    /// <summary>Bound to the tap-to-start button: leaves for the main menu.</summary>
    public void TabStartBtn()
    {
        var sound = AudioManager.instance;
        if (sound.IsAlive()) sound.PlayUISfx(UISfx.UI_ButtonDown);
        else Log.Warn("No sound service: the start button plays no sound");
        LoadingSceneController.LoadScene(LoadingSceneController.FallbackScene);
        if (sound.IsAlive()) sound.StopBgm();
    }

    public void StartBlinking()
    {
        if (isBlinking) return;
        isBlinking = true;
        StartCoroutine(BlinkRoutine());
    }

    /// <summary>The blink ends where its next shown phase would begin, leaving the text hidden.</summary>
    public void StopBlinking() => isBlinking = false;

    public void TapStartActive()
    {
        if (TapStartObject.IsAlive()) TapStartObject.SetActive(true);
    }

    IEnumerator AnimateProgressBarRoutine()
    {
        float timer = 0f;
        SetFill(0f);
        while (timer < 3f)
        {
            yield return null;
            timer += Time.deltaTime;
            SetFill(0.8f * Mathf.Clamp(timer / 3f, 0f, 1f));
        }
        timer = 0f;
        while (timer < 2f)
        {
            yield return null;
            timer += Time.deltaTime;
            SetFill(0.8f + 0.2f * Mathf.Clamp(timer / 2f, 0f, 1f));
        }
        if (LoadingObject.IsAlive()) LoadingObject.SetActive(false);
        TapStartActive();
    }

    IEnumerator BlinkRoutine()
    {
        while (isBlinking)
        {
            SetTextShown(true);
            yield return new WaitForSeconds(blinkInterval);
            SetTextShown(false);
            yield return new WaitForSeconds(blinkInterval * 0.5f);
        }
    }

    void SetTextShown(bool shown)
    {
        if (TapStartText.IsAlive()) TapStartText.SetActive(shown);
    }

    void SetFill(float amount)
    {
        if (progressBar.IsAlive()) progressBar.fillAmount = amount;
    }
}
