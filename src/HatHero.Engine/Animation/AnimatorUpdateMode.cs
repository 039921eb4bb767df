namespace HatHero.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stands still while the time scale is 0.</summary>
    Normal,
    /// <summary>Real time: keeps playing in paused menus.</summary>
    UnscaledTime,
}
