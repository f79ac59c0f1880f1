namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class BottomHUDView
{
    private void SubscribeSkillSlots() { }
    private void UnsubscribeSkillSlots() { }
    public void ResetSkillCooldownIndicators() { }
}
