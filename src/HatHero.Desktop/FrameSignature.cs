/*
 * Folds the drawn state into one 32-bit number in a fixed order: size, camera and world, canvases,
 * then the selected UI object. The window host compares it with the last drawn frame's before
 * drawing. It redraws a still picture after a quarter of a second anyway, which also bounds how
 * long a hash collision can leave an old picture up. A new property that the drawers read must be
 * added here too, or a change to it may show late.
 */
using System.Runtime.CompilerServices;
using HatHero.Engine;

namespace HatHero.Desktop;

/// <summary>
/// A hash of everything the drawers read for a frame: the window size, the camera, each sprite and world text in
/// drawing order and each graphic of each canvas. When it equals the last drawn frame's, the picture on screen is
/// already right and the window need not draw it again (a still title or menu then costs next to nothing).
/// </summary>
internal sealed class FrameSignature
{
    /// <summary>
    /// Reused from call to call to save an allocation; emptied at the end so it keeps no graphics
    /// alive.
    /// </summary>
    readonly List<Graphic> graphics = new();

    public int Of(RenderRegistry registry, EventSystem events, HatHero.Engine.Camera? cam, int width, int height)
    {
        var h = new HashCode();
        h.Add(width);
        h.Add(height);
        // Without a camera the host draws no world, so the renderers do not matter.
        if (cam is not null)
        {
            h.Add(cam.transform.position);
            h.Add(cam.orthographicSize);
            h.Add(cam.backgroundColor);
            var renderers = registry.Renderers;
            for (int i = 0; i < renderers.Count; i++)
            {
                switch (renderers[i])
                {
                    case SpriteRenderer sr: Add(ref h, sr); break;
                    case WorldText wt: Add(ref h, wt); break;
                }
            }
        }
        var canvases = events.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.isActiveAndEnabled) continue;
            // The index tells apart two canvases with equal content when one is shown instead of
            // the other.
            h.Add(c);
            h.Add(canvas.renderMode);
            h.Add(canvas.scaleFactor);
            h.Add(canvas.worldUnitsPerPixel);
            graphics.Clear();
            canvas.CollectGraphics(graphics);
            for (int i = 0; i < graphics.Count; i++) Add(ref h, graphics[i]);
        }
        graphics.Clear();
        // Hashed by identity; with nothing selected the value is 0.
        h.Add(RuntimeHelpers.GetHashCode(UINavigator.current.Selected));
        return h.ToHashCode();
    }

    /// <summary>
    /// The hash is passed by ref because HashCode is a struct: values added to a copy would be
    /// lost. The sprite counts by identity, not by its content.
    /// </summary>
    static void Add(ref HashCode h, SpriteRenderer sr)
    {
        var t = sr.transform;
        h.Add(RuntimeHelpers.GetHashCode(sr.sprite));
        h.Add(sr.color);
        h.Add(sr.flipX);
        h.Add(sr.flipY);
        h.Add(t.position);
        h.Add(t.lossyScale);
        h.Add(t.rotation);
    }

    static void Add(ref HashCode h, WorldText wt)
    {
        var t = wt.transform;
        // Hashed by its characters, so an equal string in a new object does not force a redraw.
        h.Add(wt.text);
        h.Add(wt.fontSize);
        h.Add(wt.color);
        h.Add(wt.alignment);
        h.Add(wt.outline);
        h.Add(wt.outlineColor);
        h.Add(t.position);
        h.Add(t.lossyScale);
    }

    static void Add(ref HashCode h, Graphic g)
    {
        h.Add(g.drawRect);
        h.Add(g.drawColor);
        switch (g)
        {
            case Image img:
                h.Add(RuntimeHelpers.GetHashCode(img.sprite));
                h.Add(img.type);
                h.Add(img.fillMethod);
                h.Add(img.fillAmount);
                h.Add(img.fillOrigin);
                h.Add(img.fillClockwise);
                h.Add(img.rounded);
                h.Add(img.cornerRadius);
                h.Add(img.borderWidth);
                h.Add(img.borderColor);
                h.Add(img.shadow);
                h.Add(img.shadowColor);
                h.Add(img.shadowOffset);
                h.Add(img.shadowBlur);
                break;
            case Text text:
                h.Add(text.text);
                h.Add(text.fontSize);
                h.Add(text.alignment);
                h.Add(text.bold);
                h.Add(text.wrap);
                h.Add(text.outlineWidth);
                h.Add(text.outlineColor);
                break;
        }
    }
}
