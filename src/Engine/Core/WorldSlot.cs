namespace Ziradodu.Engine;

/// <summary>
/// A static value that belongs to one world: each <see cref="EngineState"/> keeps its own, so a new loop reads the
/// start value again, whatever the last world left. A class keeps one as a read-only static behind the property
/// the game calls: <c>static T Name { get => name.value; set => name.value = value; }</c>.
/// </summary>
public class WorldSlot<T>
{
    private readonly int index;
    private readonly Func<T>? start;

    public WorldSlot() => index = WorldSlots.Next();

    /// <param name="start">Makes the value each world starts with.</param>
    public WorldSlot(Func<T> start) : this() => this.start = start;

    public T value
    {
        get
        {
            var cells = EngineState.current.cells;
            if ((uint)index < (uint)cells.Length && cells[index] is Cell cell) return cell.value;
            return start == null ? default! : CellIn(EngineState.current).value;
        }
        set => CellIn(EngineState.current).value = value;
    }

    private Cell CellIn(EngineState world)
    {
        if ((uint)index < (uint)world.cells.Length && world.cells[index] is Cell known) return known;
        // A cell is made once per slot and world; a pool thread may ask at the same time as the main thread.
        lock (world.cellsGate)
        {
            if ((uint)index >= (uint)world.cells.Length) Array.Resize(ref world.cells, Math.Max(index + 1, world.cells.Length * 2));
            if (world.cells[index] is Cell cell) return cell;
            cell = new Cell { value = start == null ? default! : start() };
            world.cells[index] = cell;
            return cell;
        }
    }

    // A cell of its own type, so a value type is stored without boxing at each write.
    private sealed class Cell
    {
        public T value = default!;
    }
}

/// <summary>
/// The handlers of a static event, kept in the world like any <see cref="WorldSlot{T}"/>: the event's accessors
/// add and remove here and the class raises <see cref="WorldSlot{T}.value"/>.
/// </summary>
public sealed class WorldEvent<T> : WorldSlot<T?> where T : Delegate
{
    public void Add(T? handler)
    {
        value = (T?)Delegate.Combine(value, handler);
        if (handler != null) Listening.Record(this, handler);
    }

    public void Remove(T? handler) => value = (T?)Delegate.Remove(value, handler);
}

/// <summary>Numbers the slots of every type alike, one index each into every world's table.</summary>
internal static class WorldSlots
{
    [ProcessWide("a slot's index is the same in every world: each world keeps its values at these indices")]
    private static int count;

    internal static int Next() => Interlocked.Increment(ref count) - 1;
}
