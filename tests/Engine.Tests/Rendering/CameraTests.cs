/*
 * Checks the mapping between screen and world points, and how a CameraBrain drives the real
 * camera. The brain picks one live VirtualCamera and, during a host step, copies its lens size and
 * position, with any noise, to the camera beside it. Changes to virtual cameras therefore show
 * only after the next step.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The tag is what lets Camera.main find this camera.
    /// </summary>
    private static Camera MainCamera(float size = 5f)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;
        return cam;
    }

    [Fact]
    public void Screen_points_map_to_the_world_around_the_camera_and_back()
    {
        using var host = new HeadlessHost();
        var cam = MainCamera(5f);
        cam.transform.position = new Vector3(2, 1, -10);
        // 960 px show 10 units: 96 px per unit; the window centre is the camera position.
        var centre = cam.ScreenToWorldPoint(new Vector3(270, 480, 0));
        Assert.Equal(2f, centre.X, 4);
        Assert.Equal(1f, centre.Y, 4);
        var corner = cam.ScreenToWorldPoint(new Vector3(0, 0, 0));
        // 270 / 96 = 2.8125, so the left edge lies at -0.8125. Screen y = 0 is the bottom edge
        // here, at -4.
        Assert.Equal(2f - 270f / 96f, corner.X, 4);
        Assert.Equal(1f - 5f, corner.Y, 4);
        var back = cam.WorldToScreenPoint(new Vector3(3.5f, -2f, 0));
        var again = cam.ScreenToWorldPoint(back);
        Assert.Equal(3.5f, again.X, 4);
        Assert.Equal(-2f, again.Y, 4);
        Assert.Same(cam, Camera.main);
    }

    [Fact]
    public void The_brain_follows_the_highest_priority_live_virtual_camera()
    {
        using var host = new HeadlessHost();
        var cam = MainCamera();
        cam.gameObject.AddComponent<CameraBrain>();
        var target = new GameObject("hero").transform;
        target.position = new Vector3(4, 3, 0);

        var wide = new GameObject("wide").AddComponent<VirtualCamera>();
        wide.Priority = 10;
        wide.Lens.OrthographicSize = 8f;
        var close = new GameObject("close").AddComponent<VirtualCamera>();
        close.Priority = 20;
        close.Lens.OrthographicSize = 3f;
        close.Follow = target;

        host.Step();
        Assert.True(close.IsLive);
        Assert.Equal(3f, cam.orthographicSize);
        // The x and y come from the followed target, and the default follow offset keeps the
        // camera at z = -10, in front of the scene.
        Assert.Equal(new Vector3(4, 3, -10), cam.transform.position);

        // Deactivating the winner is enough to hand over to the next priority, with no call to the
        // brain.
        close.gameObject.SetActive(false);
        host.Step();
        Assert.True(wide.IsLive);
        Assert.Equal(8f, cam.orthographicSize);

        // A tie goes to the camera switched on last.
        var other = new GameObject("other").AddComponent<VirtualCamera>();
        other.Priority = 10;
        host.Step();
        Assert.True(other.IsLive);
    }

    [Fact]
    public void Noise_shakes_the_camera_within_its_amplitude_and_stops_at_zero()
    {
        using var host = new HeadlessHost();
        var cam = MainCamera();
        cam.gameObject.AddComponent<CameraBrain>();
        var v = new GameObject("v").AddComponent<VirtualCamera>();
        v.transform.position = new Vector3(0, 0, -10);
        v.FollowOffset = Vector3.Zero;
        v.Noise.AmplitudeGain = 2f;
        var offsets = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            offsets.Add(new Vector2(cam.transform.position.X, cam.transform.position.Y).Length());
        }
        Assert.Contains(offsets, o => o > 0.01f);
        // The offset is a length over two axes. If each reaches the amplitude the length is 1.414
        // times it, which the factor 1.5 leaves room for.
        Assert.All(offsets, o => Assert.True(o <= 2f * CameraNoise.UnitAmplitude * 1.5f));

        v.Noise.AmplitudeGain = 0f;
        host.Step();
        // Compared exactly: the shaking must not add up in the transform over the 30 steps.
        Assert.Equal(Vector3.Zero with { Z = -10 }, cam.transform.position);
    }
}
