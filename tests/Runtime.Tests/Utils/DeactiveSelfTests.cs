/*
 * Checks that DeactiveSelf switches its object off a set time after each activation, counting
 * afresh every time the object comes back on.
 */
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Utils;

public sealed class DeactiveSelfTests : HeadlessTest
{
    public DeactiveSelfTests() : base(frameStep: 0.1f) { }


    [Fact]
    public void Each_activation_gets_the_full_time_and_an_early_switch_off_cancels_the_old_schedule()
    {
        var go = SceneBuilder.Build(() =>
        {
            var g = new GameObject("effect");
            g.AddComponent<DeactiveSelf>().disableTime = 2f;
            return g;
        });

        host.RunSeconds(1f);
        go.SetActive(false);
        go.SetActive(true);
        // Now 2.5 seconds after the first activation but 1.5 after the second. Another 0.7 makes
        // 2.2, past the limit of 2.
        host.RunSeconds(1.5f);
        Assert.True(go.activeSelf); // the first schedule would have fired at 2 s
        host.RunSeconds(0.7f);
        Assert.False(go.activeSelf);

        go.SetActive(true);
        // Checked 0.1 seconds, one frame, before and after the limit, so frame rounding cannot tip
        // the result.
        host.RunSeconds(1.9f);
        Assert.True(go.activeSelf);
        host.RunSeconds(0.2f);
        Assert.False(go.activeSelf);
    }
}
