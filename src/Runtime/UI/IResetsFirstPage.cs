namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>A body screen that opens on its first page unless told otherwise (growth, inventory).</summary>
public interface IResetsFirstPage
{
    bool isForceSetActiveFirstPage { get; set; }
}
