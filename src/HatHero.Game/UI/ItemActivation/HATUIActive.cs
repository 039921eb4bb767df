using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The hat-collection panel: marks the collection hats the player owns, uncovers a set's claim button once every hat
/// of the set is owned, and pays the set's damage bonus once when it is claimed.
/// </summary>
public class HATUIActive : Behaviour
{
    public const float MarkDelay = 1f;

    /// <summary>Objects active while the player owns that hat.</summary>
    public GameObject? ballcap, hood, thief, stage1, beanie, univers, baseball, safety, chicken, skull, banana, bucket, carrot, pumpkin, cowboy, flyhat, mushroom;
    /// <summary>The panel's marks that the hat is owned.</summary>
    public GameObject? ballcapOn, hoodOn, thiefOn, stage1On, beanieOn, universOn, baseballOn, safetyOn, chickenOn, skullOn, bananaOn, bucketOn, carrotOn, pumpkinOn, cowboyOn, flyhatOn, mushroomOn;
    /// <summary>Covers of the claim buttons while a set is incomplete.</summary>
    public GameObject? Clt1BTNOff, Clt2BTNOff, Clt3BTNOff, Clt4BTNOff, Clt5BTNOff, Clt6BTNOff;
    /// <summary>Marks of the sets that have been claimed.</summary>
    public GameObject? Clt1BTNClm, Clt2BTNClm, Clt3BTNClm, Clt4BTNClm, Clt5BTNClm, Clt6BTNClm;
    public GameObject? CollectSET;
    /// <summary>The menu objects hidden while the panel is open.</summary>
    public GameObject? CollectBtn, StageBtn, InvenBtn, ShopBtn, ChaState;
    public Text? CollectionDMGText;

    public bool Collect1, Collect2, Collect3, Collect4, Collect5, Collect6;
    public float CollectionDMG;
    public UIStateData? uiStateData;

    /// <summary>Damage bonus of sets 1 to 6.</summary>
    public static readonly int[] SetBonus = { 2, 3, 3, 3, 2, 5 };

    /// <summary>The hats of sets 1 to 6.</summary>
    public static readonly string[][] SetHats =
    {
        new[] { "ballcap", "hood" },
        new[] { "stage1", "beanie", "bucket" },
        new[] { "baseball", "pumpkin", "cowboy" },
        new[] { "thief", "safety", "banana", "flyhat" },
        new[] { "skull" },
        new[] { "univers", "chicken", "carrot" },
    };

    protected override void Start()
    {
        uiStateData = FindObjectOfType<UIStateData>();
        Invoke(nameof(HatsState), MarkDelay);
    }

    /// <summary>Marks each owned collection hat once; marks are never taken away.</summary>
    public void HatsState()
    {
        foreach (var hat in CollectionHats)
        {
            var (owned, on) = Pair(hat);
            // The hat's own flag: the page holding it may be closed.
            if (owned.IsAlive() && owned!.activeSelf && on.IsAlive()) on!.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (CollectionDMGText.IsAlive())
        {
            string text = ((int)CollectionDMG).ToString();
            if (CollectionDMGText!.text != text) CollectionDMGText.text = text;
        }
        var state = FindObjectOfType<UIStateData>();
        if (state != null)
        {
            state.LoadUIState();
            for (int set = 1; set <= 6; set++) Claim(set) = StateClaim(state, set);
        }
        var data = FindObjectOfType<PlayerData>();
        if (data != null) CollectionDMG = data.CollectionDMG;
        for (int set = 1; set <= 6; set++)
        {
            var cover = Cover(set);
            if (IsComplete(set) && cover.IsAlive() && cover!.activeSelf) cover.SetActive(false);
            var claimed = ClaimedMark(set);
            if (Claim(set) && claimed.IsAlive() && !claimed!.activeSelf) claimed.SetActive(true);
        }
    }

    public void Collect1BTN() => CollectSet(1);
    public void Collect2BTN() => CollectSet(2);
    public void Collect3BTN() => CollectSet(3);
    public void Collect4BTN() => CollectSet(4);
    public void Collect5BTN() => CollectSet(5);
    public void Collect6BTN() => CollectSet(6);

    /// <summary>Every owned mark of the set is shown.</summary>
    public bool IsComplete(int set)
    {
        foreach (var hat in SetHats[set - 1])
        {
            var on = Pair(hat).on;
            if (!on.IsAlive() || !on!.activeSelf) return false;
        }
        return true;
    }

    /// <summary>
    /// Pays the set's bonus and records the claim, once: a set that is incomplete or already claimed, or a scene
    /// without the save record or the toggle states, changes nothing.
    /// </summary>
    void CollectSet(int set)
    {
        var state = uiStateData.IsAlive() ? uiStateData : FindObjectOfType<UIStateData>();
        var data = FindObjectOfType<PlayerData>();
        if (state == null || data == null)
        {
            Log.Error($"Collection {set} not claimed: {(state == null ? "UIStateData" : "PlayerData")} not found.");
            return;
        }
        state.LoadUIState();
        if (StateClaim(state, set))
        {
            Log.Warn($"Collection {set} is already claimed.");
            return;
        }
        if (!IsComplete(set))
        {
            Log.Warn($"Collection {set} is not complete.");
            return;
        }
        EquipPages.PlayUi(UISfx.UI_Upgrade);
        data.AddCollectionDMG(SetBonus[set - 1]);
        Claim(set) = true;
        StateClaim(state, set) = true;
        state.SaveUIState();
    }

    public void CollectionSetBTN()
    {
        EquipPages.PlayUi(UISfx.UI_ButtonDown);
        bool wasOpen = CollectSET.IsAlive() && CollectSET!.activeSelf;
        if (CollectSET.IsAlive()) CollectSET!.SetActive(!wasOpen);
        foreach (var go in new[] { CollectBtn, StageBtn, InvenBtn, ShopBtn, ChaState })
            if (go.IsAlive()) go!.SetActive(wasOpen);
    }

    // ----- Pairings -----

    /// <summary>The sixteen hats that belong to a set, in the order their marks are set.</summary>
    public static readonly string[] CollectionHats =
    {
        "ballcap", "hood", "thief", "stage1", "beanie", "univers", "baseball", "safety", "chicken", "skull", "banana",
        "bucket", "carrot", "pumpkin", "cowboy", "flyhat",
    };

    (GameObject? owned, GameObject? on) Pair(string hat) => hat switch
    {
        "ballcap" => (ballcap, ballcapOn),
        "hood" => (hood, hoodOn),
        "thief" => (thief, thiefOn),
        "stage1" => (stage1, stage1On),
        "beanie" => (beanie, beanieOn),
        "univers" => (univers, universOn),
        "baseball" => (baseball, baseballOn),
        "safety" => (safety, safetyOn),
        "chicken" => (chicken, chickenOn),
        "skull" => (skull, skullOn),
        "banana" => (banana, bananaOn),
        "bucket" => (bucket, bucketOn),
        "carrot" => (carrot, carrotOn),
        "pumpkin" => (pumpkin, pumpkinOn),
        "cowboy" => (cowboy, cowboyOn),
        "flyhat" => (flyhat, flyhatOn),
        "mushroom" => (mushroom, mushroomOn),
        _ => (null, null),
    };

    /// <summary>Sets the pair of objects of a hat (the scene builder's side of <see cref="Pair"/>).</summary>
    public void SetPair(string hat, GameObject? owned, GameObject? on)
    {
        switch (hat)
        {
            case "ballcap": ballcap = owned; ballcapOn = on; break;
            case "hood": hood = owned; hoodOn = on; break;
            case "thief": thief = owned; thiefOn = on; break;
            case "stage1": stage1 = owned; stage1On = on; break;
            case "beanie": beanie = owned; beanieOn = on; break;
            case "univers": univers = owned; universOn = on; break;
            case "baseball": baseball = owned; baseballOn = on; break;
            case "safety": safety = owned; safetyOn = on; break;
            case "chicken": chicken = owned; chickenOn = on; break;
            case "skull": skull = owned; skullOn = on; break;
            case "banana": banana = owned; bananaOn = on; break;
            case "bucket": bucket = owned; bucketOn = on; break;
            case "carrot": carrot = owned; carrotOn = on; break;
            case "pumpkin": pumpkin = owned; pumpkinOn = on; break;
            case "cowboy": cowboy = owned; cowboyOn = on; break;
            case "flyhat": flyhat = owned; flyhatOn = on; break;
            case "mushroom": mushroom = owned; mushroomOn = on; break;
            default: Log.Warn($"{hat} is not a collection hat."); break;
        }
    }

    /// <summary>Sets the cover and the claimed mark of a set (1 to 6).</summary>
    public void SetMarks(int set, GameObject? cover, GameObject? claimed)
    {
        Cover(set) = cover;
        ClaimedMark(set) = claimed;
    }

    ref bool Claim(int set)
    {
        switch (set)
        {
            case 1: return ref Collect1;
            case 2: return ref Collect2;
            case 3: return ref Collect3;
            case 4: return ref Collect4;
            case 5: return ref Collect5;
            default: return ref Collect6;
        }
    }

    static ref bool StateClaim(UIStateData s, int set)
    {
        switch (set)
        {
            case 1: return ref s.Collect1Active;
            case 2: return ref s.Collect2Active;
            case 3: return ref s.Collect3Active;
            case 4: return ref s.Collect4Active;
            case 5: return ref s.Collect5Active;
            default: return ref s.Collect6Active;
        }
    }

    ref GameObject? Cover(int set)
    {
        switch (set)
        {
            case 1: return ref Clt1BTNOff;
            case 2: return ref Clt2BTNOff;
            case 3: return ref Clt3BTNOff;
            case 4: return ref Clt4BTNOff;
            case 5: return ref Clt5BTNOff;
            default: return ref Clt6BTNOff;
        }
    }

    ref GameObject? ClaimedMark(int set)
    {
        switch (set)
        {
            case 1: return ref Clt1BTNClm;
            case 2: return ref Clt2BTNClm;
            case 3: return ref Clt3BTNClm;
            case 4: return ref Clt4BTNClm;
            case 5: return ref Clt5BTNClm;
            default: return ref Clt6BTNClm;
        }
    }
}
