using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The save-failure banner: a canvas above every other, with a small panel at the bottom centre that lets touches
/// through, between the on-screen controls. Made once, when the first scene of a game is up, and kept across scene changes.
/// </summary>
public static class SaveNoticeTemplate
{
    /// <summary>Above the stage panels and every screen's canvas.</summary>
    public const int SortingOrder = 100;

    public static void Register(GameLoop loop)
    {
        StringTables.Add(SaveNotice.Table, SaveNotice.MessageKey, "Progress could not be saved. The game goes on.",
            "진행 상황을 저장하지 못했어요. 게임은 계속돼요.");
        loop.Scenes.SceneLoaded += _ => Ensure();
    }

    /// <summary>Makes the banner unless this game already has one.</summary>
    public static SaveNotice Ensure()
    {
        if (SaveNotice.instance.IsAlive()) return SaveNotice.instance!;
        var canvas = UiKit.Canvas("SaveNoticeCanvas", sortingOrder: SortingOrder);
        var panel = UiKit.Panel(canvas.transform, "SaveNoticePanel", anchor: UiKit.BottomCenter, position: new Vector2(0f, 150f), size: new Vector2(980f, 100f));
        panel.raycastTarget = false;
        var text = UiKit.Label(panel.transform, "SaveNoticeText", "", fontSize: UIStyle.BodySize, anchor: UiKit.Center, position: Vector2.Zero,
            size: new Vector2(920f, 80f), color: UiKit.Gold);
        var notice = canvas.gameObject.AddComponent<SaveNotice>();
        notice.noticeObject = panel.gameObject;
        notice.noticeText = text;
        panel.gameObject.SetActive(false);
        return notice;
    }
}
