namespace Ziradodu.Engine;

/// <summary>An event whose callbacks take a value (the new toggle state, slider value, text).</summary>
public class UIEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var call in Current())
        {
            try { call(value); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
