namespace Ziradodu.Engine;

/// <summary>A button's click and the like. Raising with no listeners allocates nothing.</summary>
public class UIEvent : ListenerList<Action>
{
    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var call in Current())
        {
            try { call(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
