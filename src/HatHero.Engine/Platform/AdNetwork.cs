namespace HatHero.Engine;

/// <summary>
/// The simulated mobile ads network: its start, its settings and its clock. Nothing goes over a network: loads answer
/// after <see cref="AdsSettings.LoadSeconds"/> of real time with an ad or a no-fill error, as the settings' fill says.
/// Every answer and event is called on the network's worker thread; callers hand them to the main thread themselves.
/// </summary>
public static class AdNetwork
{
    static Scheduler? scheduler;
    static Random fill = new(1);
    static bool started;
    static bool starting;
    static int loads;

    /// <summary>The behaviour of the simulation; read from the data folder when a game starts, replaceable by tests.</summary>
    public static AdsSettings Settings { get; set; } = new();

    /// <summary>The network has finished starting; loads before that fail.</summary>
    public static bool IsStarted
    {
        get { lock (Gate) return started; }
    }

    static readonly object Gate = new();

    /// <summary>Starts the network; <paramref name="onDone"/> is called once, on the worker thread.</summary>
    public static void Start(Action onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        lock (Gate)
        {
            if (started)
            {
                After(0f, onDone);
                return;
            }
            if (!starting) Log.Info("Ads network starting (simulated)");
            starting = true;
        }
        After(Settings.AnswerSeconds, () =>
        {
            lock (Gate) started = true;
            onDone();
        });
    }

    /// <summary>Ad loads asked for since the game started.</summary>
    public static int LoadRequests => Volatile.Read(ref loads);

    internal static void CountLoad() => Interlocked.Increment(ref loads);

    /// <summary>Real seconds since the game started, on the network's clock.</summary>
    internal static double Now
    {
        get { lock (Gate) return scheduler?.Now ?? 0d; }
    }

    /// <summary>Calls <paramref name="callback"/> on the worker thread once this many real seconds have passed (at least one frame).</summary>
    internal static void After(float seconds, Action callback)
    {
        lock (Gate)
        {
            if (scheduler is null)
            {
                Log.Warn("Ads network: no game is running; answer dropped");
                return;
            }
            scheduler.Add(seconds, callback);
        }
    }

    /// <summary>Runs on the main thread: a callback into the game's frame, for the overlay and the consent form.</summary>
    internal static void OnMainThread(Action work)
    {
        lock (Gate) scheduler?.AddMain(work);
    }

    /// <summary>Draws whether a load fills, at the given rate.</summary>
    internal static bool Fills(float rate)
    {
        if (rate >= 1f) return true;
        if (rate <= 0f) return false;
        lock (Gate) return fill.NextDouble() < rate;
    }

    /// <summary>A new game: settings from its data folder, a fresh clock, nothing started and nothing pending.</summary>
    internal static void Install(GameLoop loop, string dataDirectory)
    {
        Settings = AdsSettings.Load(Path.Combine(dataDirectory, AdsSettings.FileName));
        lock (Gate)
        {
            started = starting = false;
            loads = 0;
            fill = new Random(1);
            scheduler = new Scheduler();
        }
        loop.AddSystem(scheduler);
        FullScreenAd.ForgetShowing();
        ConsentService.Install();
    }

    /// <summary>Keeps the network's time and hands due answers to the worker thread.</summary>
    sealed class Scheduler : IFrameSystem
    {
        readonly List<(double Due, long Order, Action Work)> pending = new();
        readonly List<Action> main = new();
        readonly List<Action> due = new();
        long order;

        internal double Now { get; private set; }

        internal void Add(float seconds, Action work)
        {
            double delay = float.IsNaN(seconds) || seconds < 0f ? 0d : seconds;
            pending.Add((Now + delay, ++order, work));
        }

        internal void AddMain(Action work) => main.Add(work);

        void IFrameSystem.BeforeUpdate()
        {
            Action[] mainWork;
            lock (Gate)
            {
                Now += Time.unscaledDeltaTime;
                due.Clear();
                // Due in time order, ties in the order asked; an answer is never given within the call that asked.
                pending.Sort((a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
                int n = 0;
                while (n < pending.Count && pending[n].Due <= Now + 1e-9) n++;
                for (int i = 0; i < n; i++) due.Add(pending[i].Work);
                pending.RemoveRange(0, n);
                mainWork = main.ToArray();
                main.Clear();
            }
            foreach (var work in mainWork) work();
            AdWorker.RunAndWait(due.ToArray());
        }
    }
}
