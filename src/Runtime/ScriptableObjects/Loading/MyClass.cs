using System.Numerics;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>An entry of the example editable list.</summary>
public sealed class MyClass
{
    /// <summary>Name of a scene object.</summary>
    public string AnGO = "";
    public int AnInt;
    public float AnFloat;
    public Vector3 AnVector3;
    public int[] AnIntArray = Array.Empty<int>();
}
