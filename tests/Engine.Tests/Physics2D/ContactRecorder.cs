/*
 * Keeps trigger callbacks in the order they arrive so that tests can compare them, with
 * Transitions dropping the stay entries, which may repeat while a contact lasts.
 */
namespace Ziradodu.Engine.Tests.Physics2DTests;

/// <summary>Writes every trigger callback it hears as "enter:other", "stay:other" or "exit:other".</summary>
public sealed class ContactRecorder : MonoBehaviour
{
    public readonly List<string> log = new();
    public Action<Collider2D>? onEnter;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        log.Add("enter:" + other.name);
        // Runs after the entry is logged, so the callback already finds it.
        onEnter?.Invoke(other);
    }

    protected override void OnTriggerStay2D(Collider2D other) => log.Add("stay:" + other.name);
    protected override void OnTriggerExit2D(Collider2D other) => log.Add("exit:" + other.name);

    public IEnumerable<string> Transitions => log.Where(l => !l.StartsWith("stay:", StringComparison.Ordinal));
}
