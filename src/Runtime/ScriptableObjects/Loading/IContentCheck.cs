namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>An asset that checks its own values once it is read, and logs what it finds wrong.</summary>
public interface IContentCheck
{
    void CheckAfterLoad(string name);
}
