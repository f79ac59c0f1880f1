using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// A skill object's link to the skill-effect setting. It joins the settings manager's event once and stays on it
/// while the object lives: joining and leaving an event at every cast would make a new handler list each time,
/// and skills are cast all fight long. The handler itself looks whether its object is in use.
/// </summary>
internal sealed class SkillVfxSettingLink
{
    private readonly Action handler;
    private SettingManager? joined;

    public SkillVfxSettingLink(Action handler) => this.handler = handler;

    /// <summary>The settings manager, joined when it is a new one; none when there is no settings manager.</summary>
    public SettingManager? Follow()
    {
        var settings = SettingManager.Instance;
        if (settings == null) return null;
        if (!ReferenceEquals(joined, settings))
        {
            Leave();
            settings.OnSkillVFXSettingUpdated += handler;
            joined = settings;
        }
        return settings;
    }

    public void Leave()
    {
        if (joined != null && EngineObject.IsAlive(joined)) joined.OnSkillVFXSettingUpdated -= handler;
        joined = null;
    }
}
