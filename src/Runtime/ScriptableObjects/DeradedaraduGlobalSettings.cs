/*
 * Holds an array of trial assets that starts empty, not null.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class DeradedaraduGlobalSettings
{
    public SODeradedaraduData[] soDeradedaraduDatas = Array.Empty<SODeradedaraduData>();
}
