using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>An example holder of an editable list; nothing reads it.</summary>
public class CustomList : MonoBehaviour
{
    public List<MyClass> MyList = new(1);
}
