/*
 * Supplies a small scene for trying out the host under a fixed name. Register must run before the
 * scene is started: it puts the star sheet and the chime into the shared libraries, and Build
 * later fetches both by the same names. Build wires the objects together, with one audio source
 * shared by the button and by a component that plays it once after a short delay.
 */
using System.Numerics;
using HatHero.Engine;
using HatHero.Game;

namespace HatHero.Desktop.Dev;

/// <summary>
/// A development scene that exercises the host: a sprite, world text, a panel with a label and a button, and a sound.
/// Start it with <c>--scene dev-demo</c>.
/// </summary>
public static class DemoScene
{
    public const string Name = "dev-demo";

    /// <summary>
    /// Two frames side by side: each picture row is 24 characters, 12 a frame, using the letters
    /// given colours above it. Both halves must keep their width when edited.
    /// </summary>
    const string Star = """
        frames 2
        o 1a1c2c
        y ffcd75
        w ef7d57
        ....oo..........oo......
        ...oyyo........owwo.....
        ..oyyyyo......owwwwo....
        ooyyyyyyoo..oowwwwwwoo..
        oyyyyyyyyo..owwwwwwwwo..
        .oyyyyyyo....owwwwwwo...
        ..oyyyyo......owwwwo....
        .oyyooyyo....owwoowwo...
        .oyo..oyo....owo..owo...
        ..o....o......o....o....
        """;

    public static void Register(GameLoop loop)
    {
        SpriteLibrary.TryAddSheet("dev/star", Star.Replace("        ", ""), "demo");
        AudioLibrary.Register("dev/chime", new Score(
            new Voice(Wave.Square, "C5 16 E5 G5 C6 8") { Duty = 0.25f, Envelope = Envelope.Percussive(0.25f) })
        { Bpm = 180 });
        loop.Scenes.Register(Name, Build);
    }

    static void Build(Scene scene)
    {
        // The window host draws world objects only when there is a main camera; without one just
        // the UI would show.
        var camGo = new GameObject("Main Camera");
        var cam = camGo.AddComponent<Camera>();
        cam.backgroundColor = Palette.Sky;
        camGo.transform.position = new Vector3(0f, 0f, -10f);

        var star = new GameObject("Star");
        star.transform.localScale = new Vector3(3f, 3f, 1f);
        var sr = star.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteLibrary.Get("dev/star/0");
        star.AddComponent<Spinner>();

        var label = new GameObject("WorldLabel");
        label.transform.position = new Vector3(0f, -2.5f, 0f);
        var wt = label.AddComponent<WorldText>();
        wt.text = "World text";
        wt.fontSize = 24f;
        wt.outline = true;

        var audio = new GameObject("Audio").AddComponent<AudioSource>();
        audio.playOnAwake = false;
        audio.clip = AudioLibrary.Get("dev/chime");

        var canvas = UiKit.Canvas("Canvas");
        var panel = UiKit.Panel(canvas.transform, "Panel", UiKit.TopLeft, new Vector2(40f, -40f), new Vector2(560f, 300f));
        UiKit.Label(panel.transform, "Title", "HatHero demo", UIStyle.SubheadingSize, UiKit.TopCenter, new Vector2(0f, -24f), new Vector2(520f, 64f), bold: true);
        UiKit.Button(panel.transform, "PlayButton", "Play sound", UiKit.BottomCenter, new Vector2(0f, 32f), new Vector2(360f, 96f), () => audio.Play());
        var bar = UiKit.Bar(canvas.transform, "Bar", UiKit.BottomCenter, new Vector2(0f, 60f), new Vector2(800f, 48f), Palette.Gold);
        bar.fillAmount = 0.65f;
        // The source is set after AddComponent, which is soon enough because Play reads it only
        // half a second after Start.
        audio.gameObject.AddComponent<PlayAfter>().source = audio;
    }

    sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Scaling by deltaTime keeps the speed the same at any frame rate: at 60 frames a second a
        /// step is 0.75.
        /// </summary>
        protected override void Update() => transform.Rotate(45f * Time.deltaTime);
    }

    sealed class PlayAfter : Behaviour
    {
        public AudioSource? source;
        /// <summary>
        /// Invoke takes the method by name, so Play looks uncalled; nameof keeps the two in step
        /// when it is renamed.
        /// </summary>
        protected override void Start() => Invoke(nameof(Play), 0.5f);
        void Play() => source?.Play();
    }
}
