namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>A page of the profile without behaviour of its own.</summary>
public class ProfileChangeProfileView : View
{
}
