/*
 * Pairs a login reward's number with its title, empty unless set.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class LoginRewardData
{
    public int loginRewardID;
    public string loginRewardTitle = "";
}
