namespace HatHero.Game;

/// <summary>Interface sounds; each value is the index of its clip in <see cref="AudioManager.uisfxClips"/>.</summary>
public enum UISfx
{
    UI_ButtonDown,
    UI_ButtonUp,
    UI_Upgrade,
    UI_selectDown,
    UI_Stageselect,
    UI_StageOff,
    UI_NoneCoinPower,
    Store_Coin,
    Store_Man,
    Store_Menu,
    Store_Move,
    Store_BTN,
    StageDead,
    StageStar,
    StageReward,
}
