namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>An enemy-side supporting unit: an enemy without hit box and health bar.</summary>
public class EnemyCompanion : Enemy
{
    protected override void Awake()
    {
        base.Awake();
        var box = GetComponent<Ziradodu.Engine.BoxCollider2D>();
        if (box is not null) box.enabled = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        statusBar?.SetActive(false);
    }
}
