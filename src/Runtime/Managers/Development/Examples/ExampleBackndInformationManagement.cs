using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Examples;

/// <summary>A place in a testing scene for the information examples; it does nothing of its own.</summary>
public class ExampleBackndInformationManagement : MonoBehaviour
{
}
