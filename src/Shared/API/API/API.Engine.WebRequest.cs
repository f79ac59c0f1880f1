namespace Ziradodu.Shared;

public static partial class API
{
    public static partial class Engine
    {
        /// <summary>
        /// Awaitable entry points of the web request layer. Every verb overload of the built-in request class (typed
        /// and untyped) stands here once more and forwards its arguments unchanged; the forwards are written at build
        /// time by src/Shared.Generators from that class's own verbs, so the two lists cannot drift apart.
        /// </summary>
        public static partial class WebRequest
        {
        }
    }
}
