/*
 * Wraps the login reward entries in an object, so that the list sits under a key of its own.
 */
namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Column "mainData" of Login_Rewards.</summary>
public sealed class LoginRewardsDataWrapperForDB
{
    public const string LgnInStr = "lgn";
    /// <summary>
    /// This key and the next name fields of each LoginRewardDataForDB entry, not of this class.
    /// </summary>
    public const string IdInStr = "id";
    public const string ObtInStr = "obt";

    public LoginRewardDataForDB[]? lgn;

    public LoginRewardsDataWrapperForDB() { }

    public LoginRewardsDataWrapperForDB(LoginRewardDataForDB[] entries) => lgn = entries;
}
