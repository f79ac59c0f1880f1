using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// 2D bodies, colliders and trigger contacts, stepped on the fixed time step: bodies move first, then every
/// overlapping pair with a trigger is found (a sweep over boxes sorted by their left edge) and reported as enter,
/// stay or exit. Queries look at the colliders where they are now, not where the last step left them.
/// A pair needs no body to report contacts: scenes put bodies on units, but pooled effects and areas may lack one.
/// Colliders moving with the same body, or on the same object, never touch each other.
/// </summary>
public static partial class Physics2D
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal Vector2 gravity = new(0f, -9.81f);
        internal bool queriesHitTriggers = true;
        internal readonly List<Collider2D> colliders = new();
        internal readonly List<Rigidbody2D> bodies = new();
        internal readonly int[] layerCollisionMasks = NewMatrix();
        internal readonly List<TriggerContact> contacts = new();
        internal TriggerContact? contactPool;
        internal readonly List<Collider2D> queryResults = new();
        internal Collider2D[] sweep = new Collider2D[64];
        internal int sweepCount;
        internal bool sweepHasGaps;
        internal readonly List<Collider2D> joining = new();
        internal Collider2D[] merging = Array.Empty<Collider2D>();
        internal readonly List<TriggerContact> ending = new();
        internal int[] sweepLayers = Array.Empty<int>();
        internal bool[] sweepTriggers = Array.Empty<bool>();
        internal Vector4[] sweepBoxes = Array.Empty<Vector4>();
        internal int[] nextPartner = Array.Empty<int>();
        internal readonly int[] layerRow = new int[32];
        internal bool partnerRowsStale = true;
        internal bool slotsStale = true;
        internal int[] rebuiltSlots = new int[64];
        internal int partnerRowsCount = -1;
        internal int partnerStride;
        internal int stepId;
        internal int markStamp;
        internal bool anyDeadContact;

        // Room for a busy battle up front, so contacts coming and going never allocate mid-fight.
        internal State()
        {
            contacts.EnsureCapacity(WarmContacts);
            for (var k = 0; k < WarmContacts; k++) contactPool = new TriggerContact { nextA = contactPool };
            ending.EnsureCapacity(WarmEnding);
        }
    }

    private static State S => EngineState.current.physics;

    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int IgnoreRaycastLayer = 1 << 2;

    public static Vector2 gravity { get => S.gravity; set => S.gravity = value; }

    /// <summary>Whether the overlap queries find trigger colliders.</summary>
    public static bool queriesHitTriggers { get => S.queriesHitTriggers; set => S.queriesHitTriggers = value; }

    internal static List<Collider2D> colliders => S.colliders;
    internal static List<Rigidbody2D> bodies => S.bodies;

    private static int[] layerCollisionMasks => S.layerCollisionMasks;
    private static List<TriggerContact> contacts => S.contacts;
    // Free contacts, chained through nextA.
    private static TriggerContact? contactPool { get => S.contactPool; set => S.contactPool = value; }
    // A fight of 60 enemies with their shots and skills peaks just above 512 contacts.
    private const int WarmContacts = 1024;
    // Room for the contacts of the colliders being taken out at once.
    private const int WarmEnding = 512;
    private static List<Collider2D> queryResults => S.queryResults;
    // The sweep order is kept from step to step: bodies move a little each step, so it stays nearly sorted and
    // the insertion sort has little to do. Colliders that come join at the end and sort into place; those that
    // go leave a gap that the next step closes without disturbing the order of the rest.
    private static Collider2D[] sweep { get => S.sweep; set => S.sweep = value; }
    private static int sweepCount { get => S.sweepCount; set => S.sweepCount = value; }
    private static bool sweepHasGaps { get => S.sweepHasGaps; set => S.sweepHasGaps = value; }
    private static List<Collider2D> joining => S.joining;
    private static Collider2D[] merging { get => S.merging; set => S.merging = value; }
    private static List<TriggerContact> ending => S.ending;
    private static int[] sweepLayers { get => S.sweepLayers; set => S.sweepLayers = value; }
    private static bool[] sweepTriggers { get => S.sweepTriggers; set => S.sweepTriggers = value; }
    // The boxes in sweep order (min x, min y, max x, max y), side by side: most pairs fail on them alone.
    private static Vector4[] sweepBoxes { get => S.sweepBoxes; set => S.sweepBoxes = value; }
    // Rows of the next slot a collider of a layer can touch (see FillPartnerRows), and each layer's row.
    private static int[] nextPartner { get => S.nextPartner; set => S.nextPartner = value; }
    private static int[] layerRow => S.layerRow;
    // The rows hold from step to step while the sweep has the same layers and kinds in the same slots and no layer
    // pair was switched: a steady fight reorders only colliders of one kind among themselves, if at all.
    private static bool partnerRowsStale { get => S.partnerRowsStale; set => S.partnerRowsStale = value; }
    // Whether the per-slot copies of layers, kinds and boxes must all be read afresh at the next step: the sweep
    // changed its members or order, or a layer or a collider's kind may have changed (see NoteKindsChanged).
    // Otherwise only the boxes of the colliders whose shape was rebuilt are copied again.
    private static bool slotsStale { get => S.slotsStale; set => S.slotsStale = value; }
    private static int[] rebuiltSlots { get => S.rebuiltSlots; set => S.rebuiltSlots = value; }
    private static int partnerRowsCount { get => S.partnerRowsCount; set => S.partnerRowsCount = value; }
    private static int partnerStride { get => S.partnerStride; set => S.partnerStride = value; }
    private static int stepId { get => S.stepId; set => S.stepId = value; }
    private static int markStamp { get => S.markStamp; set => S.markStamp = value; }
    private static bool anyDeadContact { get => S.anyDeadContact; set => S.anyDeadContact = value; }

    private static int[] NewMatrix()
    {
        var m = new int[32];
        Array.Fill(m, -1);
        return m;
    }

    /// <summary>A layer or whether a collider is a trigger may have changed: the next step reads them all again.</summary>
    internal static void NoteKindsChanged() => slotsStale = true;

    // ---- layer matrix ------------------------------------------------------------------------------------

    /// <summary>Stops (or restores) trigger contacts between the two layers.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (layer1 is < 0 or > 31 || layer2 is < 0 or > 31)
        {
            Debug.LogError($"IgnoreLayerCollision: layers must be between 0 and 31 (got {layer1}, {layer2})");
            return;
        }
        if (ignore)
        {
            layerCollisionMasks[layer1] &= ~(1 << layer2);
            layerCollisionMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            layerCollisionMasks[layer1] |= 1 << layer2;
            layerCollisionMasks[layer2] |= 1 << layer1;
        }
        partnerRowsStale = true;
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        layer1 is >= 0 and < 32 && layer2 is >= 0 and < 32 && (layerCollisionMasks[layer1] & (1 << layer2)) == 0;

    public static int GetLayerCollisionMask(int layer) => layer is >= 0 and < 32 ? layerCollisionMasks[layer] : 0;

    // ---- registry ----------------------------------------------------------------------------------------

    internal static void AddBody(Rigidbody2D body)
    {
        if (body.registryIndex >= 0) return;
        body.registryIndex = bodies.Count;
        bodies.Add(body);
    }

    internal static void RemoveBody(Rigidbody2D body)
    {
        var i = body.registryIndex;
        if (i < 0) return;
        var last = bodies.Count - 1;
        bodies[i] = bodies[last];
        bodies[i].registryIndex = i;
        bodies.RemoveAt(last);
        body.registryIndex = -1;
    }

    internal static void AddCollider(Collider2D collider)
    {
        if (collider.registryIndex >= 0) return;
        collider.registryIndex = colliders.Count;
        colliders.Add(collider);
        // Taken out and put back before a step: it still holds its place in the sweep. While the steps stand
        // still (time scale 0), a collider switched on and off again is queued once.
        if (collider.inSweep || collider.joining) return;
        collider.joining = true;
        joining.Add(collider);
    }

    /// <summary>Takes the collider out of play and reports exit for each contact it had.</summary>
    internal static void RemoveCollider(Collider2D collider)
    {
        var i = collider.registryIndex;
        if (i < 0) return;
        var last = colliders.Count - 1;
        colliders[i] = colliders[last];
        colliders[i].registryIndex = i;
        colliders.RemoveAt(last);
        collider.registryIndex = -1;
        if (collider.inSweep) sweepHasGaps = true;

        // Its own contacts only, oldest first. An exit callback may end more of them or take out another
        // collider (which comes back here), so each call reads a copy of its list kept on a shared stack.
        if (collider.firstContact == null) return;
        var start = ending.Count;
        for (var c = collider.firstContact; c != null; c = c.NextOf(collider)) ending.Add(c);
        for (var k = start; k < ending.Count; k++)
            if (!ending[k].dead) EndContact(ending[k]);
        ending.RemoveRange(start, ending.Count - start);
    }

    // ---- the step ----------------------------------------------------------------------------------------

    internal static void Simulate(float step)
    {
        for (var i = 0; i < bodies.Count; i++) bodies[i].Integrate(step, gravity);
        stepId++;
        FindOverlaps();
        ReportContacts();
        CompactContacts();
    }

    private static void FindOverlaps()
    {
        var settled = UpdateSweepMembers();
        var n = sweepCount;
        if (sweepLayers.Length < sweep.Length)
        {
            sweepLayers = new int[sweep.Length];
            sweepTriggers = new bool[sweep.Length];
            sweepBoxes = new Vector4[sweep.Length];
            rebuiltSlots = new int[sweep.Length];
            partnerRowsStale = true;
            slotsStale = true;
        }
        // Nothing below calls out of the engine, so the arrays stay as they are read here.
        var order = sweep;
        var slots = rebuiltSlots;
        var rebuilt = 0;
        for (var i = 0; i < n; i++)
            if (order[i].RefreshShape()) slots[rebuilt++] = i;
        if (SortByLeftEdge(0, settled)) slotsStale = true;
        if (settled < n)
        {
            MergeNewcomers(settled, n);
            slotsStale = true;
        }
        var layers = sweepLayers;
        var triggers = sweepTriggers;
        var boxes = sweepBoxes;
        if (slotsStale)
        {
            slotsStale = false;
            for (var i = 0; i < n; i++)
            {
                var c = order[i];
                var layer = c.gameObject.layer & 31;
                var trigger = c.isTrigger;
                if (layers[i] != layer || triggers[i] != trigger)
                {
                    layers[i] = layer;
                    triggers[i] = trigger;
                    partnerRowsStale = true;
                }
                boxes[i] = new Vector4(c.aabbMin.X, c.aabbMin.Y, c.aabbMax.X, c.aabbMax.Y);
            }
        }
        else
        {
            // Every collider holds last step's slot: only the boxes that were built again change.
            for (var k = 0; k < rebuilt; k++)
            {
                var c = order[slots[k]];
                boxes[slots[k]] = new Vector4(c.aabbMin.X, c.aabbMin.Y, c.aabbMax.X, c.aabbMax.Y);
            }
        }
        if (partnerRowsStale || partnerRowsCount != n)
        {
            partnerStride = FillPartnerRows(n);
            partnerRowsCount = n;
            partnerRowsStale = false;
        }
        var stride = partnerStride;
        var next = nextPartner;
        var rowOf = layerRow;

        for (var i = 0; i < n; i++)
        {
            var aBox = boxes[i];
            var row = rowOf[layers[i]] * 2 * stride + (triggers[i] ? 0 : stride);
            Collider2D? a = null;
            var marked = false;
            // Pairs come in the order of their first collider, then the second, whichever kind each is.
            for (var j = next[row + i + 1]; j < n; j = next[row + j + 1])
            {
                ref readonly var bBox = ref boxes[j];
                if (bBox.X > aBox.Z) break;
                if (bBox.Y > aBox.W || bBox.W < aBox.Y) continue;
                a ??= order[i];
                var b = order[j];
                if (b.gameObject == a.gameObject) continue;
                var aBody = a.attachedRigidbody;
                if (aBody != null && aBody == b.attachedRigidbody) continue;
                if (!Shape2D.Overlap(a.shape, b.shape)) continue;
                if (!marked)
                {
                    MarkPartners(a);
                    marked = true;
                }
                NoteOverlap(a, b);
            }
        }
    }

    /// <summary>
    /// For each layer in the sweep, two rows over its slots: the first slot at or after each one whose layer meets
    /// that layer, and the first such slot that holds a trigger (all a solid collider needs, since two solid
    /// colliders never make a contact). A collider walks only partners it can touch: in a crowd of one side, the
    /// colliders between them along the sweep are mostly that side's own, which the layers keep apart.
    /// </summary>
    private static int FillPartnerRows(int n)
    {
        Array.Fill(layerRow, -1);
        var rows = 0;
        for (var i = 0; i < n; i++)
            if (layerRow[sweepLayers[i]] < 0) layerRow[sweepLayers[i]] = rows++;
        var stride = n + 1;
        if (nextPartner.Length < rows * 2 * stride) nextPartner = new int[Math.Max(rows * 2 * stride, nextPartner.Length * 2)];
        for (var layer = 0; layer < 32; layer++)
        {
            if (layerRow[layer] < 0) continue;
            var mask = layerCollisionMasks[layer];
            var any = layerRow[layer] * 2 * stride;
            var triggers = any + stride;
            nextPartner[any + n] = n;
            nextPartner[triggers + n] = n;
            for (var i = n - 1; i >= 0; i--)
            {
                var meets = (mask & (1 << sweepLayers[i])) != 0;
                nextPartner[any + i] = meets ? i : nextPartner[any + i + 1];
                nextPartner[triggers + i] = meets && sweepTriggers[i] ? i : nextPartner[triggers + i + 1];
            }
        }
        return stride;
    }

    /// <summary>
    /// Closes the gaps left by colliders taken out of play and adds the newcomers at the end; returns where they
    /// start.
    /// </summary>
    private static int UpdateSweepMembers()
    {
        if (sweepHasGaps)
        {
            var w = 0;
            for (var r = 0; r < sweepCount; r++)
            {
                var c = sweep[r];
                if (c.registryIndex < 0)
                {
                    c.inSweep = false;
                    continue;
                }
                sweep[w++] = c;
            }
            Array.Clear(sweep, w, sweepCount - w);
            sweepCount = w;
            sweepHasGaps = false;
            slotsStale = true;
        }
        var settled = sweepCount;
        if (joining.Count == 0) return settled;
        var need = sweepCount + joining.Count;
        if (sweep.Length < need) Array.Resize(ref S.sweep, Math.Max(need, sweep.Length * 2));
        foreach (var c in joining)
        {
            c.joining = false;
            if (c.inSweep || c.registryIndex < 0) continue;
            c.inSweep = true;
            sweep[sweepCount++] = c;
        }
        joining.Clear();
        return settled;
    }

    // Insertion sort of a range: stable, and linear for the settled colliders, which moved only a little.
    // Returns whether any collider changed place.
    private static bool SortByLeftEdge(int from, int to)
    {
        var moved = false;
        for (var i = from + 1; i < to; i++)
        {
            var item = sweep[i];
            var key = item.aabbMin.X;
            var j = i - 1;
            if (sweep[j].aabbMin.X <= key) continue;
            while (j >= from && sweep[j].aabbMin.X > key)
            {
                sweep[j + 1] = sweep[j];
                j--;
            }
            sweep[j + 1] = item;
            moved = true;
        }
        return moved;
    }

    /// <summary>
    /// Sorts the newcomers at the end of the sweep among themselves and merges them in, the settled ones first
    /// among equal edges: the order a stable sort of the whole gives, without moving every settled collider
    /// once for each newcomer that lands before it (a fight switches dozens of swings and shots on each step).
    /// </summary>
    private static void MergeNewcomers(int settled, int n)
    {
        SortByLeftEdge(settled, n);
        if (merging.Length < sweep.Length) merging = new Collider2D[sweep.Length];
        var a = 0;
        var b = settled;
        var w = 0;
        while (a < settled && b < n) merging[w++] = sweep[b].aabbMin.X < sweep[a].aabbMin.X ? sweep[b++] : sweep[a++];
        while (a < settled) merging[w++] = sweep[a++];
        while (b < n) merging[w++] = sweep[b++];
        Array.Copy(merging, sweep, n);
        Array.Clear(merging, 0, n);
    }

    // Before the pairs of a collider are looked at, each partner of its contacts is marked with the contact, so
    // finding the contact of a pair reads one field instead of searching a list.
    private static void MarkPartners(Collider2D a)
    {
        markStamp++;
        for (var c = a.firstContact; c != null; c = c.NextOf(a))
        {
            var partner = c.a == a ? c.b : c.a;
            partner.markStamp = markStamp;
            partner.markedContact = c;
        }
    }

    private static void NoteOverlap(Collider2D a, Collider2D b)
    {
        if (b.markStamp == markStamp && b.markedContact is { dead: false } known && (known.a == a || known.b == a))
        {
            known.seenStep = stepId;
            return;
        }
        var first = a;
        var second = b;
        // Keep the older collider first so that callbacks come in a stable order.
        if (first.GetInstanceID() > second.GetInstanceID()) (first, second) = (second, first);
        var c = contactPool ?? new TriggerContact();
        contactPool = c.nextA;
        c.nextA = null;
        c.a = first;
        c.b = second;
        c.seenStep = stepId;
        c.reported = false;
        c.dead = false;
        contacts.Add(c);
        a.AppendContact(c);
        b.AppendContact(c);
    }

    private static void ReportContacts()
    {
        // Contacts found this step sit at the end; callbacks may end contacts but never add any.
        var n = contacts.Count;
        for (var i = 0; i < n; i++)
        {
            var c = contacts[i];
            if (c.dead) continue;
            if (c.seenStep != stepId)
            {
                EndContact(c);
                continue;
            }
            if (!c.reported)
            {
                c.reported = true;
                Deliver(c.a, c.b, ContactEvent.Enter);
                if (!c.dead) Deliver(c.b, c.a, ContactEvent.Enter);
            }
            else
            {
                Deliver(c.a, c.b, ContactEvent.Stay);
                if (!c.dead) Deliver(c.b, c.a, ContactEvent.Stay);
            }
        }
    }

    private static void EndContact(TriggerContact c)
    {
        c.dead = true;
        anyDeadContact = true;
        c.a.DropContact(c);
        c.b.DropContact(c);
        if (!c.reported) return;
        c.reported = false;
        Deliver(c.a, c.b, ContactEvent.Exit);
        Deliver(c.b, c.a, ContactEvent.Exit);
    }

    private static void CompactContacts()
    {
        if (!anyDeadContact) return;
        anyDeadContact = false;
        var w = 0;
        for (var r = 0; r < contacts.Count; r++)
        {
            var c = contacts[r];
            if (c.dead)
            {
                Pool(c);
                continue;
            }
            contacts[w++] = c;
        }
        contacts.RemoveRange(w, contacts.Count - w);
    }

    private static void Pool(TriggerContact c)
    {
        c.a = null!;
        c.b = null!;
        c.prevA = c.prevB = c.nextB = null;
        c.nextA = contactPool;
        contactPool = c;
    }

    private enum ContactEvent { Enter, Stay, Exit }

    private static void Deliver(Collider2D self, Collider2D other, ContactEvent kind)
    {
        if (self.destroyed) return;
        var go = self.gameObject;
        SendTo(go, other, kind);
        var body = self.attachedRigidbody;
        if (body != null && body.gameObject != go) SendTo(body.gameObject, other, kind);
    }

    // As on the phone engine, contact messages reach every behaviour of an active object, even a switched-off one.
    // An object on its way out (destroyed this frame) hears nothing more.
    private static void SendTo(GameObject go, Collider2D other, ContactEvent kind)
    {
        // Most contacts are stays between objects none of whose scripts listen for them.
        if ((go.ContactHearing() & (1 << (int)kind)) == 0) return;
        if (go.destroyed || !go.activeInHierarchy) return;
        for (var t = go.transform; t != null; t = t.parent)
            if (t.gameObject.destroyPending) return;
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i].script is not { } mb || !mb.awakened || mb.destroyed) continue;
            // A script that leaves the callback empty has nothing to hear.
            var heard = kind switch
            {
                ContactEvent.Enter => mb.callbacks.triggerEnter,
                ContactEvent.Stay => mb.callbacks.triggerStay,
                _ => mb.callbacks.triggerExit,
            };
            if (!heard) continue;
            try
            {
                switch (kind)
                {
                    case ContactEvent.Enter: mb.CallOnTriggerEnter2D(other); break;
                    case ContactEvent.Stay: mb.CallOnTriggerStay2D(other); break;
                    default: mb.CallOnTriggerExit2D(other); break;
                }
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    /// <summary>Colliders queued to join the sweep at the next step.</summary>
    internal static int joiningCount => joining.Count;

    /// <summary>The sweep as the last step left it, in the order pairs were taken.</summary>
    internal static ReadOnlySpan<Collider2D> sweepOrder => sweep.AsSpan(0, sweepCount);

    /// <summary>Number of trigger contacts that are currently reported as touching.</summary>
    internal static int ContactCount
    {
        get
        {
            var n = 0;
            foreach (var c in contacts) if (!c.dead && c.reported) n++;
            return n;
        }
    }
}
