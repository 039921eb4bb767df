/*
 * Checks how a camera maps between world, screen and viewport points, and which camera Camera.main
 * returns as cameras are disabled, deactivated and destroyed. Tests build their cameras through
 * MakeCamera inside a headless game created with the test object, and compare whole vectors
 * through Near. The screen size is static state that the aspect test overwrites, so it is saved
 * before a test runs and put back in Dispose.
 */
using System.Numerics;

namespace HatHero.Engine.Tests.Rendering;

public class CameraTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly (int w, int h) savedScreen = (Screen.width, Screen.height);

    public void Dispose()
    {
        (Screen.width, Screen.height) = savedScreen;
        game.Dispose();
    }

    static Camera MakeCamera(string name, Vector3 at, float size = 5.5f)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;
        return cam;
    }

    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }

    [Theory]
    [InlineData(1920, 1080)] // 16:9
    [InlineData(1024, 768)]  // 4:3
    public void World_to_screen_follows_the_screen_aspect(int width, int height)
    {
        (Screen.width, Screen.height) = (width, height);
        var cam = MakeCamera("Cam", new Vector3(10f, 2f, -10f));
        // The orthographic size is half the view's height in world units, so half the width is
        // that times the aspect: about 9.78 at 1920x1080 and 7.33 at 1024x768.
        float halfWidth = 5.5f * width / height;

        // The z of a screen point is the distance from the camera: 10, from z = -10 to z = 0.
        Near(new Vector3(width / 2f, height / 2f, 10f), cam.WorldToScreenPoint(new Vector3(10f, 2f, 0f)));
        Near(new Vector3(width, height, 10f), cam.WorldToScreenPoint(new Vector3(10f + halfWidth, 7.5f, 0f)));
        Near(new Vector3(0f, 0f, 10f), cam.WorldToScreenPoint(new Vector3(10f - halfWidth, -3.5f, 0f)));
        // A quarter of the way across and up the view.
        Near(new Vector3(width / 4f, height / 4f, 10f), cam.WorldToScreenPoint(new Vector3(10f - halfWidth / 2f, 2f - 2.75f, 0f)));

        var p = new Vector3(13.25f, -1.5f, 0f);
        Near(p, cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p)));
        Near(new Vector3(10f - halfWidth, -3.5f, 0f), cam.ViewportToWorldPoint(new Vector3(0f, 0f, 10f)));
        // A viewport depth of 0 lies in the camera's own plane, hence z = -10 here.
        Near(new Vector3(10f + halfWidth, 7.5f, -10f), cam.ViewportToWorldPoint(new Vector3(1f, 1f, 0f)));
    }

    [Fact]
    public void The_view_moves_with_the_camera_transform()
    {
        var cam = MakeCamera("Cam", Vector3.Zero);
        var before = cam.WorldToScreenPoint(Vector3.Zero);
        cam.transform.position = new Vector3(1f, 0f, 0f);
        var after = cam.WorldToScreenPoint(Vector3.Zero);
        // The view is 2 * 5.5 = 11 units high, so a camera step of one unit right shifts the point
        // left by a height's eleventh.
        Assert.Equal(before.X - Screen.height / 11f, after.X, 2);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_and_a_destroyed_one_reads_as_absent()
    {
        Assert.Null(Camera.main);
        var first = MakeCamera("First", Vector3.Zero);
        var second = MakeCamera("Second", Vector3.Zero);
        Assert.Same(first, Camera.main);

        first.enabled = false;
        Assert.Same(second, Camera.main);
        first.enabled = true;
        Assert.Same(first, Camera.main);

        first.gameObject.SetActive(false);
        Assert.Same(second, Camera.main);

        // This is a live reference to the second camera. Destroy makes it compare equal to null at
        // once, before the frame runs.
        var cached = Camera.main;
        EngineObject.Destroy(second.gameObject);
        Assert.Null(Camera.main);
        Assert.True(cached == null);
        game.RunFrame();
        Assert.Null(Camera.main);
    }
}
