using HatHero.Engine;

namespace HatHero.Game;

/// <summary>Persisted on/off states of the nine skill-type toggles and the six hat-collection claims.</summary>
public class UIStateData : Behaviour
{
    public bool typ1NomalActive;
    public bool typ1BlueActive;
    public bool typ1RedActive;
    public bool typ1PupleActive;
    public bool typ2NomalActive;
    public bool typ2YellowActive;
    public bool typ2BlueActive;
    public bool typ3NomalActive;
    public bool typ3ThunderActive;
    public bool Collect1Active;
    public bool Collect2Active;
    public bool Collect3Active;
    public bool Collect4Active;
    public bool Collect5Active;
    public bool Collect6Active;

    /// <summary>Store keys in load and save order; entry i belongs to <see cref="State"/>(i).</summary>
    static readonly string[] Keys =
    {
        "UI_STATE_typ1Nomal", "UI_STATE_typ1Blue", "UI_STATE_typ1Red", "UI_STATE_typ1Puple",
        "UI_STATE_typ2Nomal", "UI_STATE_typ2Yellow", "UI_STATE_typ2Blue",
        "UI_STATE_typ3Nomal", "UI_STATE_typ3Thunder",
        "UI_STATE_Collect1", "UI_STATE_Collect2", "UI_STATE_Collect3",
        "UI_STATE_Collect4", "UI_STATE_Collect5", "UI_STATE_Collect6",
    };

    /// <summary>Position of the first collection claim among the states.</summary>
    const int FirstCollection = 9;

    protected override void Start() => LoadUIState();

    /// <summary>Reads the fifteen states; a state that is not stored as 1 is off.</summary>
    public void LoadUIState()
    {
        var store = KeyValueStore.Shared;
        for (int i = 0; i < Keys.Length; i++) State(i) = store.GetInt(Keys[i], 0) == 1;
    }

    /// <summary>Writes the fifteen states as 1 or 0, then flushes the store.</summary>
    public void SaveUIState()
    {
        var store = KeyValueStore.Shared;
        for (int i = 0; i < Keys.Length; i++) store.SetInt(Keys[i], State(i) ? 1 : 0);
        store.Flush();
    }

    /// <summary>Turns the six collection claims off and saves; the skill toggles keep their values.</summary>
    public void ResetGameData()
    {
        for (int i = FirstCollection; i < Keys.Length; i++) State(i) = false;
        SaveUIState();
    }

    ref bool State(int i)
    {
        switch (i)
        {
            case 0: return ref typ1NomalActive;
            case 1: return ref typ1BlueActive;
            case 2: return ref typ1RedActive;
            case 3: return ref typ1PupleActive;
            case 4: return ref typ2NomalActive;
            case 5: return ref typ2YellowActive;
            case 6: return ref typ2BlueActive;
            case 7: return ref typ3NomalActive;
            case 8: return ref typ3ThunderActive;
            case 9: return ref Collect1Active;
            case 10: return ref Collect2Active;
            case 11: return ref Collect3Active;
            case 12: return ref Collect4Active;
            case 13: return ref Collect5Active;
            case 14: return ref Collect6Active;
            default: throw new ArgumentOutOfRangeException(nameof(i));
        }
    }
}
