using Ziradodu.Engine;

namespace Ziradodu.Shared;

/// <summary>
/// A template the <see cref="MonoSingleSpawner"/> can copy, with the class of its <see cref="IMonoParent"/>
/// component: a prefab is only a recipe, so the class the spawner checks for is named beside it.
/// </summary>
public sealed class SingletonTemplate
{
    public Prefab template;
    public Type singletonType;

    public SingletonTemplate(Prefab template, Type singletonType)
    {
        this.template = template;
        this.singletonType = singletonType;
    }
}
