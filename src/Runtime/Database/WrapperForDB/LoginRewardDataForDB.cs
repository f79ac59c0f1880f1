namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>One login reward: its ID and the days claimed.</summary>
public struct LoginRewardDataForDB
{
    public int id;
    public int obt;

    public LoginRewardDataForDB(int loginRewardID, int daysClaimed)
    {
        id = loginRewardID;
        obt = daysClaimed;
    }
}
