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

    // Free contacts, chained through nextA.
    // A fight of 60 enemies with their shots and skills peaks just above 512 contacts.
    private const int WarmContacts = 1024;
    // Room for the contacts of the colliders being taken out at once.
    private const int WarmEnding = 512;
    // The sweep order is kept from step to step: bodies move a little each step, so it stays nearly sorted and
    // the insertion sort has little to do. Colliders that come join at the end and sort into place; those that
    // go leave a gap that the next step closes without disturbing the order of the rest.
    // The boxes in sweep order (min x, min y, max x, max y), side by side: most pairs fail on them alone.
    // Rows of the next slot a collider of a layer can touch (see FillPartnerRows), and each layer's row.
    // The rows hold from step to step while the sweep has the same layers and kinds in the same slots and no layer
    // pair was switched: a steady fight reorders only colliders of one kind among themselves, if at all.
    // Whether the per-slot copies of layers, kinds and boxes must all be read afresh at the next step: the sweep
    // changed its members or order, or a layer or a collider's kind may have changed (see NoteKindsChanged).
    // Otherwise only the boxes of the colliders whose shape was rebuilt are copied again.

    private static int[] NewMatrix()
    {
        var m = new int[32];
        Array.Fill(m, -1);
        return m;
    }

    /// <summary>A layer or whether a collider is a trigger may have changed: the next step reads them all again.</summary>
    internal static void NoteKindsChanged() => S.slotsStale = true;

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
            S.layerCollisionMasks[layer1] &= ~(1 << layer2);
            S.layerCollisionMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            S.layerCollisionMasks[layer1] |= 1 << layer2;
            S.layerCollisionMasks[layer2] |= 1 << layer1;
        }
        S.partnerRowsStale = true;
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        layer1 is >= 0 and < 32 && layer2 is >= 0 and < 32 && (S.layerCollisionMasks[layer1] & (1 << layer2)) == 0;

    public static int GetLayerCollisionMask(int layer) => layer is >= 0 and < 32 ? S.layerCollisionMasks[layer] : 0;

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
        S.joining.Add(collider);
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
        if (collider.inSweep) S.sweepHasGaps = true;

        // Its own contacts only, oldest first. An exit callback may end more of them or take out another
        // collider (which comes back here), so each call reads a copy of its list kept on a shared stack.
        if (collider.firstContact == null) return;
        var start = S.ending.Count;
        for (var c = collider.firstContact; c != null; c = c.NextOf(collider)) S.ending.Add(c);
        for (var k = start; k < S.ending.Count; k++)
            if (!S.ending[k].dead) EndContact(S.ending[k]);
        S.ending.RemoveRange(start, S.ending.Count - start);
    }

    // ---- the step ----------------------------------------------------------------------------------------

    internal static void Simulate(float step)
    {
        for (var i = 0; i < bodies.Count; i++) bodies[i].Integrate(step, gravity);
        S.stepId++;
        FindOverlaps();
        ReportContacts();
        CompactContacts();
    }

    private static void FindOverlaps()
    {
        var settled = UpdateSweepMembers();
        var n = S.sweepCount;
        if (S.sweepLayers.Length < S.sweep.Length)
        {
            S.sweepLayers = new int[S.sweep.Length];
            S.sweepTriggers = new bool[S.sweep.Length];
            S.sweepBoxes = new Vector4[S.sweep.Length];
            S.rebuiltSlots = new int[S.sweep.Length];
            S.partnerRowsStale = true;
            S.slotsStale = true;
        }
        // Nothing below calls out of the engine, so the arrays stay as they are read here.
        var order = S.sweep;
        var slots = S.rebuiltSlots;
        var rebuilt = 0;
        for (var i = 0; i < n; i++)
            if (order[i].RefreshShape()) slots[rebuilt++] = i;
        if (SortByLeftEdge(0, settled)) S.slotsStale = true;
        if (settled < n)
        {
            MergeNewcomers(settled, n);
            S.slotsStale = true;
        }
        var layers = S.sweepLayers;
        var triggers = S.sweepTriggers;
        var boxes = S.sweepBoxes;
        if (S.slotsStale)
        {
            S.slotsStale = false;
            for (var i = 0; i < n; i++)
            {
                var c = order[i];
                var layer = c.gameObject.layer & 31;
                var trigger = c.isTrigger;
                if (layers[i] != layer || triggers[i] != trigger)
                {
                    layers[i] = layer;
                    triggers[i] = trigger;
                    S.partnerRowsStale = true;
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
        if (S.partnerRowsStale || S.partnerRowsCount != n)
        {
            S.partnerStride = FillPartnerRows(n);
            S.partnerRowsCount = n;
            S.partnerRowsStale = false;
        }
        var stride = S.partnerStride;
        var next = S.nextPartner;
        var rowOf = S.layerRow;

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
        Array.Fill(S.layerRow, -1);
        var rows = 0;
        for (var i = 0; i < n; i++)
            if (S.layerRow[S.sweepLayers[i]] < 0) S.layerRow[S.sweepLayers[i]] = rows++;
        var stride = n + 1;
        if (S.nextPartner.Length < rows * 2 * stride) S.nextPartner = new int[Math.Max(rows * 2 * stride, S.nextPartner.Length * 2)];
        for (var layer = 0; layer < 32; layer++)
        {
            if (S.layerRow[layer] < 0) continue;
            var mask = S.layerCollisionMasks[layer];
            var any = S.layerRow[layer] * 2 * stride;
            var triggers = any + stride;
            S.nextPartner[any + n] = n;
            S.nextPartner[triggers + n] = n;
            for (var i = n - 1; i >= 0; i--)
            {
                var meets = (mask & (1 << S.sweepLayers[i])) != 0;
                S.nextPartner[any + i] = meets ? i : S.nextPartner[any + i + 1];
                S.nextPartner[triggers + i] = meets && S.sweepTriggers[i] ? i : S.nextPartner[triggers + i + 1];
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
        if (S.sweepHasGaps)
        {
            var w = 0;
            // Stores through a span: into the array itself each would check the collider's type against its kind.
            var sweep = S.sweep.AsSpan();
            for (var r = 0; r < S.sweepCount; r++)
            {
                var c = sweep[r];
                if (c.registryIndex < 0)
                {
                    c.inSweep = false;
                    continue;
                }
                sweep[w++] = c;
            }
            Array.Clear(S.sweep, w, S.sweepCount - w);
            S.sweepCount = w;
            S.sweepHasGaps = false;
            S.slotsStale = true;
        }
        var settled = S.sweepCount;
        if (S.joining.Count == 0) return settled;
        var need = S.sweepCount + S.joining.Count;
        if (S.sweep.Length < need) Array.Resize(ref S.sweep, Math.Max(need, S.sweep.Length * 2));
        var slots = S.sweep.AsSpan();
        foreach (var c in S.joining)
        {
            c.joining = false;
            if (c.inSweep || c.registryIndex < 0) continue;
            c.inSweep = true;
            slots[S.sweepCount++] = c;
        }
        S.joining.Clear();
        return settled;
    }

    // Insertion sort of a range: stable, and linear for the settled colliders, which moved only a little.
    // Returns whether any collider changed place.
    private static bool SortByLeftEdge(int from, int to)
    {
        var moved = false;
        var sweep = S.sweep.AsSpan();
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
        if (S.merging.Length < S.sweep.Length) S.merging = new Collider2D[S.sweep.Length];
        var a = 0;
        var b = settled;
        var w = 0;
        var sweep = S.sweep.AsSpan();
        var merging = S.merging.AsSpan();
        while (a < settled && b < n) merging[w++] = sweep[b].aabbMin.X < sweep[a].aabbMin.X ? sweep[b++] : sweep[a++];
        while (a < settled) merging[w++] = sweep[a++];
        while (b < n) merging[w++] = sweep[b++];
        Array.Copy(S.merging, S.sweep, n);
        Array.Clear(S.merging, 0, n);
    }

    // Before the pairs of a collider are looked at, each partner of its contacts is marked with the contact, so
    // finding the contact of a pair reads one field instead of searching a list.
    private static void MarkPartners(Collider2D a)
    {
        S.markStamp++;
        for (var c = a.firstContact; c != null; c = c.NextOf(a))
        {
            var partner = c.a == a ? c.b : c.a;
            partner.markStamp = S.markStamp;
            partner.markedContact = c;
        }
    }

    private static void NoteOverlap(Collider2D a, Collider2D b)
    {
        if (b.markStamp == S.markStamp && b.markedContact is { dead: false } known && (known.a == a || known.b == a))
        {
            known.seenStep = S.stepId;
            return;
        }
        var first = a;
        var second = b;
        // Keep the older collider first so that callbacks come in a stable order.
        if (first.GetInstanceID() > second.GetInstanceID()) (first, second) = (second, first);
        var c = S.contactPool ?? new TriggerContact();
        S.contactPool = c.nextA;
        c.nextA = null;
        c.a = first;
        c.b = second;
        c.seenStep = S.stepId;
        c.reported = false;
        c.dead = false;
        S.contacts.Add(c);
        a.AppendContact(c);
        b.AppendContact(c);
    }

    private static void ReportContacts()
    {
        // Contacts found this step sit at the end; callbacks may end contacts but never add any.
        var n = S.contacts.Count;
        for (var i = 0; i < n; i++)
        {
            var c = S.contacts[i];
            if (c.dead) continue;
            if (c.seenStep != S.stepId)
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
        S.anyDeadContact = true;
        c.a.DropContact(c);
        c.b.DropContact(c);
        if (!c.reported) return;
        c.reported = false;
        Deliver(c.a, c.b, ContactEvent.Exit);
        Deliver(c.b, c.a, ContactEvent.Exit);
    }

    private static void CompactContacts()
    {
        if (!S.anyDeadContact) return;
        S.anyDeadContact = false;
        var w = 0;
        for (var r = 0; r < S.contacts.Count; r++)
        {
            var c = S.contacts[r];
            if (c.dead)
            {
                Pool(c);
                continue;
            }
            S.contacts[w++] = c;
        }
        S.contacts.RemoveRange(w, S.contacts.Count - w);
    }

    private static void Pool(TriggerContact c)
    {
        c.a = null!;
        c.b = null!;
        c.prevA = c.prevB = c.nextB = null;
        c.nextA = S.contactPool;
        S.contactPool = c;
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
    internal static int joiningCount => S.joining.Count;

    /// <summary>The sweep as the last step left it, in the order pairs were taken.</summary>
    internal static ReadOnlySpan<Collider2D> sweepOrder => S.sweep.AsSpan(0, S.sweepCount);

    /// <summary>Number of trigger contacts that are currently reported as touching.</summary>
    internal static int ContactCount
    {
        get
        {
            var n = 0;
            foreach (var c in S.contacts) if (!c.dead && c.reported) n++;
            return n;
        }
    }
}
