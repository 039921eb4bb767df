using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// One animator controller per sheet, built on first use. A controller is kept only once its sheet is loaded, so one
/// built before the art came is built again.
/// </summary>
internal sealed class SheetControllers
{
    readonly Dictionary<string, AnimatorController> controllers = new(StringComparer.Ordinal);

    public AnimatorController Get(string sheet, Func<AnimatorController> build)
    {
        lock (controllers)
        {
            if (controllers.TryGetValue(sheet, out var known)) return known;
            var made = build();
            if (SpriteLibrary.Has(sheet)) controllers[sheet] = made;
            return made;
        }
    }
}
