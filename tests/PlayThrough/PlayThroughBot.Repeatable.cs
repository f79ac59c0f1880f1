using Ziradodu.Dovozovo.Runtime;

namespace Ziradodu.Dovozovo.PlayThrough;

public sealed partial class PlayThroughBot
{
    /// <summary>Past the line, where no walkthrough leads: the main screen's own controls towards the repeatable quest's goal.</summary>
    private bool PlayTowardsTheRepeatable() => false;
}
