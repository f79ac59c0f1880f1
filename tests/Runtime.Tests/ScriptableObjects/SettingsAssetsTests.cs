/*
 * Checks which view data a screen ends up with and which values new settings assets start with.
 * Resolve takes the screen's own data only if that data exists and is marked as overriding;
 * otherwise it falls back to the global data, or to the default value when there is none.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

public sealed class SettingsAssetsTests
{
    /// <summary>
    /// The two sets differ in both fields, so a result that mixed them would equal neither.
    /// </summary>
    private static readonly ViewData Global = new() { hideAnimationDuration = 0.25f, showSFXCode = 1 };
    private static readonly ViewData Own = new() { hideAnimationDuration = 1f, showSFXCode = 9 };

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void AScreenUsesItsOwnViewDataOnlyWhenItOverrides(bool hasSpecific, bool overrides, bool expectOwn)
    {
        var global = new SOUIGlobalSettings { globalViewData = Global };
        // Without specific data the overrides flag has nothing to sit on, so the third case
        // expects the global data even though its flag is true.
        var specific = hasSpecific ? new SOUIViewSpecificData { isOverrideViewData = overrides, overrideViewData = Own } : null;
        Assert.Equal(expectOwn ? Own : Global, SOUIViewSpecificData.Resolve(global, specific));
    }

    [Fact]
    public void WithoutGlobalSettingsAnOverrideStillApplies()
    {
        Assert.Equal(default, SOUIViewSpecificData.Resolve(null, null));
        // The override is honoured before the global settings are needed, so missing global
        // settings do not discard it.
        Assert.Equal(Own, SOUIViewSpecificData.Resolve(null, new SOUIViewSpecificData { isOverrideViewData = true, overrideViewData = Own }));
    }

    [Fact]
    public void NewAssetsCarryTheirDefaults()
    {
        var s = new SOSettings();
        Assert.Equal(FrameRateOption.Sixty, s.FrameRate);
        // The switches share one assertion, so a failure says that at least one is off but not
        // which.
        Assert.True(s.IsSkillVFX && s.IsSlashVFX && s.IsCameraShake && s.IsDamageText && s.IsSlowMotion && s.IsPushNotification);
        Assert.Equal(AutoDisableUIOption.Never, s.AutoDisableUI);
        Assert.Equal((1f, 1f), (s.BgmVolume, s.SfxVolume));
        Assert.Equal(GameLanguage.English, s.Language);
        Assert.Equal("", s.GooglePlayRateUsLink);
        Assert.Equal(default, s.RateUsReward);
        Assert.False(s.IsBetaTester || s.HadBeenResetBetaProgress || s.IsClaimedWelcomingMail || s.IsClaimedBetaTesterMail);
        Assert.Equal(1.5f, new SOTimeGlobalSettings().adBuffTimeScaleModifier);
        // This looks at the reserved capacity, not the count: the list starts with room for one
        // element.
        Assert.Equal(1, new CustomList().MyList.Capacity);
    }
}
