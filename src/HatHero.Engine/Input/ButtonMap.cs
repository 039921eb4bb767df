/*
 * Maps button names to physical inputs in one table, where a button's position is its index.
 * IndexOf turns a name into that index, and HeldBy checks one entry against the device state: keys
 * first, then gamepad buttons, then the stick. The Gameplay flag is only carried here; HeldBy does
 * not look at it, so callers have to apply it.
 */
namespace HatHero.Engine;

/// <summary>The named buttons and what presses them: keys, gamepad buttons, the stick and on-screen buttons.</summary>
internal static class ButtonMap
{
    /// <summary>
    /// The limit itself counts as held. A stick pushed fully to a diagonal reads about 0.71 on both
    /// axes, so two directions are held at once.
    /// </summary>
    internal const float StickThreshold = 0.5f;

    /// <summary>
    /// None comes first so that it is the default value: an entry that sets no StickDirection
    /// ignores the stick.
    /// </summary>
    internal enum Stick { None, Left, Right, Down, Up }

    internal sealed class Entry
    {
        public required string Name { get; init; }
        /// <summary>Gameplay buttons read as idle while the time scale is 0; menu buttons keep working.</summary>
        public required bool Gameplay { get; init; }
        /// <summary>
        /// Needs at least one key. HeadlessGame presses Keys[0] for Hold and Tap, so the order
        /// matters to tests, while Release lets go of all of them.
        /// </summary>
        public required Key[] Keys { get; init; }
        public GamepadButton[] Pad { get; init; } = Array.Empty<GamepadButton>();
        public Stick StickDirection { get; init; }
    }

    /// <summary>
    /// Buttons may share inputs: Escape holds both Pause and Cancel, and gamepad A both Jump and
    /// Submit. Releasing one of them by name therefore also lifts the shared key from the other.
    /// </summary>
    internal static readonly Entry[] Entries =
    {
        new() { Name = "Jump", Gameplay = true, Keys = new[] { Key.Space, Key.Up, Key.W }, Pad = new[] { GamepadButton.A } },
        new() { Name = "MoveLeft", Gameplay = true, Keys = new[] { Key.Left, Key.A }, Pad = new[] { GamepadButton.DPadLeft }, StickDirection = Stick.Left },
        new() { Name = "MoveRight", Gameplay = true, Keys = new[] { Key.Right, Key.D }, Pad = new[] { GamepadButton.DPadRight }, StickDirection = Stick.Right },
        new() { Name = "Attack", Gameplay = true, Keys = new[] { Key.J, Key.Z }, Pad = new[] { GamepadButton.X } },
        new() { Name = "Skill", Gameplay = true, Keys = new[] { Key.K, Key.X }, Pad = new[] { GamepadButton.Y } },
        new() { Name = "Down", Gameplay = true, Keys = new[] { Key.Down, Key.S }, Pad = new[] { GamepadButton.DPadDown }, StickDirection = Stick.Down },
        new() { Name = "Dash", Gameplay = true, Keys = new[] { Key.LeftShift, Key.RightShift, Key.L }, Pad = new[] { GamepadButton.B, GamepadButton.RightShoulder } },
        new() { Name = "SkillMenu", Gameplay = true, Keys = new[] { Key.Tab, Key.Q }, Pad = new[] { GamepadButton.LeftShoulder } },
        new() { Name = "Pause", Gameplay = false, Keys = new[] { Key.Escape }, Pad = new[] { GamepadButton.Start } },
        new() { Name = "Cancel", Gameplay = false, Keys = new[] { Key.Escape }, Pad = new[] { GamepadButton.Back } },
        // Menu navigation: arrows and the d-pad move between widgets, Enter or the A button presses one.
        new() { Name = "UIUp", Gameplay = false, Keys = new[] { Key.Up }, Pad = new[] { GamepadButton.DPadUp }, StickDirection = Stick.Up },
        new() { Name = "UIDown", Gameplay = false, Keys = new[] { Key.Down }, Pad = new[] { GamepadButton.DPadDown }, StickDirection = Stick.Down },
        new() { Name = "UILeft", Gameplay = false, Keys = new[] { Key.Left }, Pad = new[] { GamepadButton.DPadLeft }, StickDirection = Stick.Left },
        new() { Name = "UIRight", Gameplay = false, Keys = new[] { Key.Right }, Pad = new[] { GamepadButton.DPadRight }, StickDirection = Stick.Right },
        new() { Name = "Submit", Gameplay = false, Keys = new[] { Key.Enter }, Pad = new[] { GamepadButton.A } },
    };

    /// <summary>
    /// Must stay below Entries: static fields are initialised in textual order, and BuildIndex
    /// reads that array.
    /// </summary>
    static readonly Dictionary<string, int> ByName = BuildIndex();

    static Dictionary<string, int> BuildIndex()
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        // Names are case-sensitive, and a repeated name would silently point to its last entry.
        for (int i = 0; i < Entries.Length; i++) map[Entries[i].Name] = i;
        return map;
    }

    public static int Count => Entries.Length;

    /// <summary>Index of a named button, or -1.</summary>
    public static int IndexOf(string? name) => name is not null && ByName.TryGetValue(name, out var i) ? i : -1;

    /// <summary>Whether the devices in <paramref name="state"/> hold the button, or pressed it since the last latch (on-screen presses aside).</summary>
    public static bool HeldBy(Entry e, InputState state)
    {
        // Latched presses count too, so a key pressed and let go between two latches is not lost.
        foreach (var k in e.Keys)
            if (state.KeyDownOrLatched((int)k)) return true;
        foreach (var b in e.Pad)
            if (state.PadDownOrLatched(b)) return true;
        var stick = state.leftStick;
        // The stick's y axis is positive upwards, so Down tests the negative side.
        return e.StickDirection switch
        {
            Stick.Left => stick.X <= -StickThreshold,
            Stick.Right => stick.X >= StickThreshold,
            Stick.Down => stick.Y <= -StickThreshold,
            Stick.Up => stick.Y >= StickThreshold,
            _ => false,
        };
    }
}
