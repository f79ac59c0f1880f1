namespace Ziradodu.Shared;

/// <summary>Marks the component whose class a <see cref="MonoSingleSpawner"/> template stands for.</summary>
public interface IMonoParent
{
}
