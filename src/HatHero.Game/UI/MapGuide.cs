using System.Globalization;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// A guide sign in a stage: gone at once when its stage has earned a star, otherwise shown until the player first
/// touches it, when it plays its exit and goes.
/// </summary>
public class MapGuide : Behaviour
{
    Animator? anim;
    public bool GuideOn;
    /// <summary>The stage whose first star retires the sign.</summary>
    public int stagenumber = 1;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        var data = FindObjectOfType<PlayerData>();
        if (data == null) return;
        if (data.GetStarCount("Stage_" + stagenumber.ToString(CultureInfo.InvariantCulture)) > 0)
        {
            GuideOn = true;
            Destroy(gameObject);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        anim?.SetBool("UIDt", true);
        Invoke("OnUIExit", 0.5f);
    }

    void OnUIExit() => Destroy(gameObject);
}
