namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>An example holder of an editable list; nothing reads it.</summary>
public class CustomList
{
    public List<MyClass> MyList = new(1);
}
