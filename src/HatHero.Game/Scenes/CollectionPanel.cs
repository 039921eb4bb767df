/*
 * Builds the collection popup once and hands its live parts to a HATUIActive component, which
 * receives all the button presses. Build creates that component first, because the cards and
 * buttons bind to its methods as they are made. Each card then adds its hats' owned marks to a
 * shared dictionary and registers its two covers with the component. Only after that can Build
 * pair the hat page's buttons with those marks, so the cards must come before the pairing. Nothing
 * here decides whether a hat is owned or a set is complete; the code only sets the starting look.
 */
using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The hat-collection panel of the main menu: six sets of hats, each with its owned marks, its bonus and a claim
/// button that stays covered until the set is complete and is marked once claimed; the bonus total on top.
/// </summary>
internal static class CollectionPanel
{
    static readonly Vector2 CardSize = new(700f, 230f);

    /// <summary>Builds the panel; <paramref name="hatButtons"/> are the hat page's buttons, active while a hat is owned.</summary>
    public static void Build(Transform canvas, MainMenuManager manager, Dictionary<string, GameObject> hatButtons)
    {
        // Sits on its own object outside the popup, so hiding the popup's root does not deactivate
        // the component that has to show it again.
        var hats = new GameObject("HATUIActive").AddComponent<HATUIActive>();
        var (root, panel) = UiKit.Popup(canvas, "CollectSET", "Hat collection", size: new Vector2(1500f, 1000f));
        var p = panel.transform;
        hats.CollectSET = root;
        hats.CollectBtn = manager.CollectButton;
        hats.StageBtn = manager.startButton;
        hats.InvenBtn = manager.gearButton;
        hats.ShopBtn = manager.storeButton;
        hats.ChaState = manager.CharacterStateSet;

        var bonus = UiKit.Rect(p, "CollectionBonus", anchor: UiKit.TopLeft, position: new Vector2(40f, -24f), size: new Vector2(380f, 72f)).transform;
        UiKit.Image(bonus, "Icon", anchor: UiKit.MiddleLeft, position: Vector2.Zero, size: new Vector2(56f, 56f), color: Color.white, sprite: PlayerLook.Picture("Player/Icons/attack"));
        UiKit.Label(bonus, "Plus", "+", fontSize: UIStyle.HudNumberSize, anchor: UiKit.MiddleLeft, position: new Vector2(68f, 0f), size: new Vector2(30f, 60f), alignment: TextAnchor.MiddleLeft, bold: true, color: Palette.Gold, outline: UIStyle.HudOutline);
        hats.CollectionDMGText = UiKit.HudText(bonus, "CollectionDMGText", "0", anchor: UiKit.MiddleLeft, position: new Vector2(96f, 0f), size: new Vector2(120f, 60f), alignment: TextAnchor.MiddleLeft, color: Palette.Gold);

        var marks = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        // Matched to SetHats by position: entry s claims set s + 1. A seventh set would run past
        // the end of this array until a handler is added.
        var claims = new Action[] { hats.Collect1BTN, hats.Collect2BTN, hats.Collect3BTN, hats.Collect4BTN, hats.Collect5BTN, hats.Collect6BTN };
        for (int s = 0; s < HATUIActive.SetHats.Length; s++)
        {
            // Two columns filled row by row. For s = 3, column 1 and row 1 give x = 34 + 732 = 766
            // and y = -120 - 250 = -370. The right column ends at 1466, leaving the same 34 margin
            // as on the left of the 1500-wide panel.
            var at = new Vector2(34f + s % 2 * (CardSize.X + 32f), -120f - s / 2 * (CardSize.Y + 20f));
            Card(p, hats, s + 1, at, claims[s], marks);
        }
        // A hat without a button on the hat page is skipped, so its mark stays hidden; a hat that
        // is in no card is paired with a null mark.
        foreach (var hat in HATUIActive.CollectionHats)
            if (hatButtons.TryGetValue(hat, out var button)) hats.SetPair(hat, button, marks.GetValueOrDefault(hat));
        if (hatButtons.TryGetValue("mushroom", out var mushroom)) hats.SetPair("mushroom", mushroom, null);

        var close = UiKit.Button(p, "CollectClose", "Close", anchor: UiKit.BottomCenter, position: new Vector2(0f, 36f), size: new Vector2(360f, 96f), onClick: hats.CollectionSetBTN);
        close.rectTransform().pivot = UiKit.BottomCenter;
        close.gameObject.AddComponent<ButtonShortcut>().buttonName = "Cancel";
        // The same handler serves opening and closing. Each call of Build adds another listener to
        // the menu's button, so a second call on the same menu would run the handler twice per
        // press.
        if (manager.CollectButton.IsAlive()) manager.CollectButton!.GetComponent<Button>()?.onClick.AddListener(hats.CollectionSetBTN);
    }

    /// <summary>
    /// The set number counts from 1, as in the object names and SetMarks, while the HATUIActive
    /// arrays are read at set - 1.
    /// </summary>
    static void Card(Transform panel, HATUIActive hats, int set, Vector2 at, Action claim, Dictionary<string, GameObject> marks)
    {
        var card = UiKit.Image(panel, "CollectSet" + set, anchor: UiKit.TopLeft, position: at, size: CardSize, color: Palette.Dark);
        card.rounded = true;
        card.borderWidth = UIStyle.BorderWidth;
        card.borderColor = UIStyle.Outline;
        var c = card.transform;
        UiKit.Label(c, "Title", $"Set {set}", fontSize: UIStyle.BodySize, anchor: UiKit.TopLeft, position: new Vector2(20f, -12f), size: new Vector2(200f, 44f), alignment: TextAnchor.MiddleLeft, bold: true);
        UiKit.Label(c, "Bonus", $"+{HATUIActive.SetBonus[set - 1]} attack", fontSize: 26, anchor: UiKit.TopRight, position: new Vector2(-20f, -12f), size: new Vector2(220f, 44f), alignment: TextAnchor.MiddleRight, bold: true, color: Palette.Gold)
            .rectTransform().pivot = UiKit.TopRight;

        var members = HATUIActive.SetHats[set - 1];
        for (int h = 0; h < members.Length; h++)
        {
            // Slots repeat every 112 units, 8 of them gap. A fourth slot ends at 20 + 336 + 104 =
            // 460, just short of the claim button's left edge at 700 - 24 - 200 = 476; a fifth
            // would run under it.
            var slot = UiKit.Image(c, "Hat_" + members[h], anchor: UiKit.BottomLeft, position: new Vector2(20f + h * 112f, 20f), size: new Vector2(104f, 136f), color: UIStyle.Outline.WithAlpha(0.5f));
            slot.rounded = true;
            var picture = ItemLook.HatPicture(members[h]);
            ItemLook.Picture(slot.transform, "Missing", picture, UiKit.BottomCenter, new Vector2(0f, 84f), 72f, UIStyle.Outline.WithAlpha(0.75f));
            // Same picture, place and size as the dark silhouette before it, so showing this one
            // hides the silhouette completely.
            var on = ItemLook.Picture(slot.transform, "CollectOn_" + members[h], picture, UiKit.BottomCenter, new Vector2(0f, 84f), 72f);
            on.gameObject.SetActive(false);
            // Keyed by hat name alone: a hat listed in two sets would keep only the later card's
            // mark, and the earlier one would never be paired.
            marks[members[h]] = on.gameObject;
            UiKit.Label(slot.transform, "Name", ItemLook.Name(members[h]), fontSize: 18, anchor: UiKit.BottomCenter, position: new Vector2(0f, 6f), size: new Vector2(104f, 36f), alignment: TextAnchor.MiddleCenter, bold: true, color: Palette.Pale)
                .rectTransform().pivot = UiKit.BottomCenter;
        }

        var size = new Vector2(200f, 92f);
        var button = UiKit.Button(c, $"Collect{set}Button", "Claim", anchor: UiKit.BottomRight, position: new Vector2(-24f, 24f), size: size, onClick: claim, face: Palette.Green);
        button.rectTransform().pivot = UiKit.BottomRight;
        // Starts visible, so the claim button cannot be pressed before the component has updated
        // the card. Both covers share the button's size and offset; change them together or part
        // of the button is exposed.
        var cover = Cover(c, $"Clt{set}BTNOff", "Not complete", size, Palette.Slate, Palette.Pale);
        var claimed = Cover(c, $"Clt{set}BTNClm", "Claimed", size, Palette.Navy, Palette.LightGreen);
        claimed.SetActive(false);
        hats.SetMarks(set, cover, claimed);
    }

    /// <summary>A face laid over the claim button that takes its presses.</summary>
    static GameObject Cover(Transform card, string name, string label, Vector2 size, Color face, Color text)
    {
        var cover = UiKit.Image(card, name, anchor: UiKit.BottomRight, position: new Vector2(-24f, 24f), size: size, color: face);
        cover.rounded = true;
        cover.borderWidth = UIStyle.BorderWidth;
        cover.borderColor = UIStyle.Outline;
        // Without this the press would reach the claim button underneath.
        cover.raycastTarget = true;
        UiKit.Label(cover.transform, "Label", label, fontSize: 24, anchor: UiKit.Center, position: Vector2.Zero, size: size, alignment: TextAnchor.MiddleCenter, bold: true, color: text)
            .rectTransform().SetStretch();
        return cover.gameObject;
    }
}
