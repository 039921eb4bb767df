using HatHero.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace HatHero.Desktop;

/// <summary>
/// Holds back the window's first frame until the back buffer has the window's size, so the first picture shown is
/// drawn in full and not into a smaller region of a window still being sized. After a short while it gives up waiting
/// (logged once) rather than show nothing.
/// </summary>
internal sealed class FirstFrameGate
{
    const int MaxFramesHeld = 30;

    bool open;
    int held;

    /// <summary>True while this frame is to be skipped.</summary>
    public bool Wait(PresentationParameters buffer, Rectangle window)
    {
        if (open) return false;
        bool full = window.Width > 0 && window.Height > 0
            && buffer.BackBufferWidth == window.Width && buffer.BackBufferHeight == window.Height;
        if (full || ++held > MaxFramesHeld)
        {
            if (!full) Log.Warn($"Window {window.Width}x{window.Height} and drawing {buffer.BackBufferWidth}x{buffer.BackBufferHeight} differ; drawing anyway");
            open = true;
            return false;
        }
        return true;
    }
}
