/*
 * Pins how many of three icons are lit for a speed or delay value, and what happens when the icon
 * array is shorter than the count. The first two tests call RatingIcons directly on plain objects
 * inside a headless game. The last one sets the player data and lets a menu frame do the rating,
 * which shows that the menu passes its values on.
 */
using HatHero.Engine;

namespace HatHero.Game.Tests.Menu;

public class RatingIconsTests
{
    public enum Rating { MoveSpeed, ThrowSpeed, ThrowDelay }

    /// <summary>
    /// Move speed rises through its ratings without gaps, but the other two have bands that light
    /// nothing: throw speed 14.89 gives 2 icons, 14.9 and 14.95 give 0, and 15 gives 3. For the
    /// delay a smaller value rates higher.
    /// </summary>
    [Theory]
    [InlineData(Rating.MoveSpeed, 8.0f, 0)]
    [InlineData(Rating.MoveSpeed, 8.09f, 0)]
    [InlineData(Rating.MoveSpeed, 8.1f, 1)]
    [InlineData(Rating.MoveSpeed, 8.99f, 1)]
    [InlineData(Rating.MoveSpeed, 9.0f, 2)]
    [InlineData(Rating.MoveSpeed, 9.99f, 2)]
    [InlineData(Rating.MoveSpeed, 10.0f, 3)]
    [InlineData(Rating.ThrowSpeed, 12.49f, 0)]
    [InlineData(Rating.ThrowSpeed, 12.5f, 1)]
    [InlineData(Rating.ThrowSpeed, 13.0f, 1)]
    [InlineData(Rating.ThrowSpeed, 13.1f, 2)]
    [InlineData(Rating.ThrowSpeed, 14.89f, 2)]
    [InlineData(Rating.ThrowSpeed, 14.9f, 0)]
    [InlineData(Rating.ThrowSpeed, 14.95f, 0)]
    [InlineData(Rating.ThrowSpeed, 15.0f, 3)]
    [InlineData(Rating.ThrowDelay, 0.5f, 1)]
    [InlineData(Rating.ThrowDelay, 0.36f, 1)]
    [InlineData(Rating.ThrowDelay, 0.35f, 0)]
    [InlineData(Rating.ThrowDelay, 0.3f, 2)]
    [InlineData(Rating.ThrowDelay, 0.25f, 2)]
    [InlineData(Rating.ThrowDelay, 0.211f, 2)]
    [InlineData(Rating.ThrowDelay, 0.21f, 0)]
    [InlineData(Rating.ThrowDelay, 0.205f, 0)]
    [InlineData(Rating.ThrowDelay, 0.2f, 3)]
    [InlineData(Rating.ThrowDelay, 0f, 3)]
    public void Icons_shown_at_the_boundaries(Rating rating, float value, int icons)
    {
        using var game = new HeadlessGame();
        var array = Enumerable.Range(0, 3).Select(i => new GameObject("Icon" + i)).ToArray();
        // Icons 0 and 2 start on and icon 1 starts off, so the call has to switch icons both ways
        // to pass.
        foreach (var icon in array) icon.SetActive(i(icon) % 2 == 0);

        switch (rating)
        {
            case Rating.MoveSpeed: RatingIcons.ShowMoveSpeed(array, value); break;
            case Rating.ThrowSpeed: RatingIcons.ShowThrowSpeed(array, value); break;
            default: RatingIcons.ShowThrowDelay(array, value); break;
        }

        // The count lights icons from the front: 2 gives true, true, false.
        Assert.Equal(Enumerable.Range(0, 3).Select(k => k < icons), array.Select(a => a.activeSelf));

        // Takes the index from the last character of the name, which works for single digits:
        // "Icon2" gives 2.
        static int i(GameObject go) => go.name[^1] - '0';
    }

    /// <summary>
    /// A count above the length lights nothing instead of filling the array: 3 on two icons gives
    /// false, false. A count equal to the length, 1 on one icon, still lights it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { true })]
    [InlineData(2, 3, new[] { false, false })]
    [InlineData(3, 0, new[] { false, false, false })]
    public void An_array_too_short_for_the_rating_shows_none(int length, int count, bool[] shown)
    {
        using var game = new HeadlessGame();
        var array = Enumerable.Range(0, length).Select(i => new GameObject("Icon" + i)).ToArray();

        RatingIcons.Show(array, count);

        Assert.Equal(shown, array.Select(a => a.activeSelf));
    }

    [Fact]
    public void The_menu_rates_the_equipped_items_every_frame()
    {
        using var menu = new MenuGame();
        menu.Data.playerMoveSpeed = 9.5f;
        menu.Data.HandItemSpeed = 15f;
        menu.Data.HandItemDelay = 0.35f;

        // One frame is enough for the new values to show: 9.5 lights two icons, 15 lights three,
        // and 0.35 falls in a band that lights none.
        menu.Frames(1);

        Assert.Equal(new[] { true, true, false }, menu.Manager.HeadItemSpeed.Select(g => g!.activeSelf));
        Assert.Equal(new[] { true, true, true }, menu.Manager.HandItemSpeed.Select(g => g!.activeSelf));
        Assert.Equal(new[] { false, false, false }, menu.Manager.HandItemDelay.Select(g => g!.activeSelf));
    }
}
