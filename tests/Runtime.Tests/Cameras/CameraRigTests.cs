/*
 * Tests three camera behaviours separately: the viewport rectangle CameraScaler computes for a
 * screen size, the noise VirtualCameraShake switches on and off, and the lens size CameraHandler
 * moves to. The shake and zoom tests advance the ProfileFixture's host past the effect's duration
 * before reading the end state.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Tests.Cameras;

/// <summary>Framing the camera to the aspect-ratio band, the hit shake and the HUD zoom.</summary>
public sealed class CameraRigTests : IDisposable
{
    private readonly ProfileFixture p = new();

    public void Dispose() => p.Dispose();

    [Theory]
    [InlineData(800, 600, 0f, 0.125f, 1f, 0.75f)]            // 4:3 against 16:9 .. 20:9: bars above and below
    [InlineData(2100, 900, 0.0238f, 0f, 0.9524f, 1f)]        // 21:9: bars at the sides
    [InlineData(1800, 900, -0.0556f, 0f, 1.1111f, 1f)]       // 18:9: inside the band, no bars
    public void TheViewportFitsTheAspectRatioBand(int width, int height, float x, float y, float w, float h)
    {
        var go = new GameObject("cam");
        var cam = go.AddComponent<Ziradodu.Engine.Camera>();
        var scaler = go.AddComponent<CameraScaler>();
        // At 800x600 the height is (4/3) / (16/9) = 0.75, and y is half the rest, 0.125. At
        // 2100x900 the width is (20/9) / (21/9) = 0.9524. At 1800x900 the same division gives
        // (20/9) / 2 = 1.1111, so the rectangle is wider than the screen and x is negative.
        scaler.Rescale(width, height);
        Assert.Equal(x, cam.rect.x, 3);
        Assert.Equal(y, cam.rect.y, 3);
        Assert.Equal(w, cam.rect.width, 3);
        Assert.Equal(h, cam.rect.height, 3);
    }

    [Fact]
    public void TheShakeFollowsTheSettingAndEndsOnItsTimer()
    {
        var go = new GameObject("vcam");
        var vcam = go.AddComponent<VirtualCamera>();
        var shake = go.AddComponent<VirtualCameraShake>();
        p.profile.isCameraShake = 0;
        shake.ShakeCamera(3f, 0.5f);
        Assert.Equal(0f, vcam.Noise.AmplitudeGain);
        // The same component is used again, so the setting has to be read at each call rather than
        // once at the start.
        p.profile.isCameraShake = 1;
        shake.ShakeCamera(3f, 0.5f);
        // The expected gain is 1 although 3 is passed: the first argument does not arrive here as
        // the amplitude.
        Assert.Equal(1f, vcam.Noise.AmplitudeGain);
        p.host.RunSeconds(0.6f);
        Assert.Equal(0f, vcam.Noise.AmplitudeGain);
    }

    /// <summary>
    /// With three sizes, Close takes the first and Far the last. With only two, the expected 9 is
    /// in neither place, so it comes from a fallback and not from the list.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7f, 8f, 9.5f }, CameraPerspectiveType.Close, 7f)]
    [InlineData(new[] { 7f, 8f, 9.5f }, CameraPerspectiveType.Far, 9.5f)]
    [InlineData(new[] { 7f, 8f }, CameraPerspectiveType.Close, 9f)]
    public void TheZoomGoesToTheChosenLensSize(float[] sizes, CameraPerspectiveType zoom, float expected)
    {
        var vcam = new GameObject("player cam").AddComponent<VirtualCamera>();
        var handler = new GameObject("handler").AddComponent<CameraHandler>();
        handler.playerCam = vcam;
        handler.cameraSettings = new SOCameraGlobalSettings { data = new CameraSettings { cameraLensOrthoSizes = sizes, smoothLensOrthoSizeTransitionDuration = 0.3f } };
        p.host.Step();
        handler.UpdateLensOrthoSize(zoom);
        // Outlasts the 0.3 second transition, so both the final size and the cleared transition
        // flag can be checked.
        p.host.RunSeconds(0.5f);
        Assert.Equal(expected, vcam.Lens.OrthographicSize, 3);
        Assert.False(handler.isOrthoSizeTransitioning);
    }
}
