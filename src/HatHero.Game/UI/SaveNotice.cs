using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// Tells the player, once per run of the game, that progress could not be saved: the first time the store reports
/// a failed write, the notice shows for a few seconds of real time over whatever scene is up. The game goes on; the
/// store's log line says why. Lives across scene changes; a later copy destroys itself.
/// </summary>
public class SaveNotice : Behaviour
{
    /// <summary>String table and key of the message.</summary>
    public const string Table = "Notice", MessageKey = "SaveFailed";

    public static SaveNotice? instance;

    /// <summary>The banner, hidden until a write fails.</summary>
    public GameObject? noticeObject;

    /// <summary>The banner's text, set in the selected language when it shows.</summary>
    public Text? noticeText;

    /// <summary>Seconds of real time the banner stays up.</summary>
    public float showSeconds = 6f;

    /// <summary>True once the banner has been shown in this run.</summary>
    public bool shown { get; private set; }

    float showingFor = -1f;

    protected override void Awake()
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        if (noticeObject != null) noticeObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Update()
    {
        if (!shown && KeyValueStore.Shared.FailedWrites > 0)
        {
            shown = true;
            showingFor = 0f;
            if (noticeText != null) noticeText.text = Localization.Get(Table, MessageKey);
            if (noticeObject != null) noticeObject.SetActive(true);
            return;
        }
        if (showingFor < 0f) return;
        // Real time: a paused stage stands at time scale 0.
        showingFor += Time.unscaledDeltaTime;
        if (showingFor < showSeconds) return;
        showingFor = -1f;
        if (noticeObject != null) noticeObject.SetActive(false);
    }
}
