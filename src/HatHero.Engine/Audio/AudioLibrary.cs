using System.Diagnostics;

namespace HatHero.Engine;

/// <summary>
/// The game's sounds by name: scores are registered at start-up, rendered once (on first use, or all together with
/// <see cref="RenderAll"/>) and kept. A name nobody registered, or a score that fails to render, gives a short silent
/// clip and one log line. A window can have them made in the background instead (<see cref="RenderAllInBackground"/>):
/// until a sound is made its clip is empty, so an effect asked for meanwhile is not heard and looping music starts
/// as soon as its samples are in.
/// </summary>
public static class AudioLibrary
{
    /// <summary>Length of the stand-in for a missing sound.</summary>
    public const float SilentSeconds = 0.05f;

    sealed class Entry
    {
        public Entry(string name, Score score)
        {
            Name = name;
            Score = score;
            Clip = AudioClip.Pending(name, Synthesizer.SampleRate);
        }

        public readonly string Name;
        public readonly Score Score;
        public readonly AudioClip Clip;

        public bool IsRendered => !Clip.IsPending;

        /// <summary>Makes the samples unless made already; one thread at a time.</summary>
        public AudioClip Render()
        {
            lock (this)
            {
                if (Clip.IsPending) Clip.Fill(RenderSafely(Name, Score));
            }
            return Clip;
        }
    }

    /// <summary>The background render under way, if any.</summary>
    static Task? background;

    static readonly object Gate = new();
    static readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    static readonly Dictionary<string, AudioClip> missing = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces a sound. Registering the same score again keeps its rendered clip.</summary>
    public static void Register(string name, Score score)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(score);
        lock (Gate)
        {
            if (entries.TryGetValue(name, out var old) && ReferenceEquals(old.Score, score)) return;
            entries[name] = new Entry(name, score);
            missing.Remove(name);
        }
    }

    public static bool Contains(string name)
    {
        lock (Gate) return entries.ContainsKey(name);
    }

    public static IReadOnlyList<string> Names
    {
        get { lock (Gate) return entries.Keys.ToArray(); }
    }

    /// <summary>Whether the named sound has been rendered already.</summary>
    public static bool IsRendered(string name)
    {
        lock (Gate) return entries.TryGetValue(name, out var e) && e.IsRendered;
    }

    /// <summary>
    /// The clip of a registered sound, rendered now if it was not yet; while a background render is under way, the
    /// clip at once, filled when its turn comes.
    /// </summary>
    public static AudioClip Get(string name)
    {
        name ??= "";
        Entry? entry;
        lock (Gate)
        {
            if (!entries.TryGetValue(name, out entry))
            {
                if (missing.TryGetValue(name, out var silent)) return silent;
                Log.Warn($"Sound '{name}' is not registered; playing silence");
                silent = AudioClip.Silent(name, SilentSeconds, Synthesizer.SampleRate);
                missing[name] = silent;
                return silent;
            }
        }
        if (background is { IsCompleted: false }) return entry.Clip;
        return entry.Render();
    }

    /// <summary>
    /// Renders every registered sound not rendered yet, in parallel, and logs how long it took; returns at once while
    /// a background render is under way.
    /// </summary>
    public static void RenderAll()
    {
        if (background is { IsCompleted: false }) return;
        RenderPending();
    }

    /// <summary>Renders every registered sound not rendered yet on other threads; the game goes on meanwhile.</summary>
    public static void RenderAllInBackground()
    {
        if (background is { IsCompleted: false }) return;
        background = Task.Run(RenderPending);
    }

    static void RenderPending()
    {
        Entry[] pending;
        lock (Gate) pending = entries.Values.Where(e => !e.IsRendered).ToArray();
        if (pending.Length == 0) return;
        var watch = Stopwatch.StartNew();
        // Half the processors at most, so that a background render leaves the game's own start-up room to run.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.ForEach(pending, options, e => e.Render());
        Log.Info($"Rendered {pending.Length} sounds in {watch.ElapsedMilliseconds} ms");
    }

    /// <summary>Forgets every sound (tests).</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            entries.Clear();
            missing.Clear();
        }
    }

    static AudioClip RenderSafely(string name, Score score)
    {
        try { return Synthesizer.Render(name, score); }
        catch (Exception e)
        {
            Log.Error($"Sound '{name}' could not be rendered: {e.Message}");
            return AudioClip.Silent(name, SilentSeconds, Synthesizer.SampleRate);
        }
    }
}
