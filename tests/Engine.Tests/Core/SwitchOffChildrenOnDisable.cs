namespace Ziradodu.Engine.Tests.Core;

/// <summary>Switches its object's children off from its own disable step, as pooled effects that own parts do.</summary>
public class SwitchOffChildrenOnDisable : MonoBehaviour
{
    protected override void OnDisable()
    {
        for (var i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(false);
    }
}
