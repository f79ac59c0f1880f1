using System.Collections;

namespace Ziradodu.Platform.RestDatabase;

// What each verb does with the rows, once the caller is known: the user its token names, or nobody.
public sealed partial class RestDatabaseService
{
    private const int Unauthorized = 401;
    private const int Forbidden = 403;

    /// <summary>A verb's answer: the code inside the reply, its rows, and the user it signed in, who gets a token with it.</summary>
    private readonly record struct Outcome(int code, List<object>? rows = null, string? signedIn = null);

    private Outcome Get(RestResource resource, string? caller, bool single)
    {
        if (resource.isPublic) return Read(resource, null, null, single, CancellationToken.None);
        return caller == null ? new(Unauthorized) : Read(resource, caller, null, single, CancellationToken.None);
    }

    private Outcome Fetch(RestResource resource, string? caller, string? userID, IDictionary? filters, bool single, CancellationToken aborted)
    {
        if (resource.isPublic) return Read(resource, null, filters, single, aborted);
        if (caller == null) return resource.signInLookup ? LookUp(resource, userID, filters) : new(Unauthorized);
        return Owns(caller, userID) ? Read(resource, caller, filters, single, aborted) : new(Forbidden);
    }

    private Outcome Read(RestResource resource, string? owner, IDictionary? filters, bool single, CancellationToken aborted)
    {
        var selected = Select(store.Rows(resource, owner), filters, aborted);
        if (selected == null) return new(400);
        var rows = selected.Select(r => r.row);
        if (single) rows = rows.Take(1);
        var found = rows.Select(r => (object)RowValues.ForReply(r)).ToList();
        return new(filters != null && found.Count == 0 ? 404 : 200, found);
    }

    /// <summary>
    /// A device signing in before it holds a token finds its game account by both of the keys it keeps (and by its
    /// user ID when it sends one). The reply carries only what signing in needs: the user ID and those keys.
    /// A wrong try counts against the account it names (by its user ID, or by its device ID when it sends none); an
    /// account cooling down after too many of them answers 429 whatever the keys.
    /// </summary>
    private Outcome LookUp(RestResource resource, string? userID, IDictionary? filters)
    {
        if (filters == null || !IsText(filters, "DeviceID") || !IsText(filters, "Identifier") || RowValues.HasSecret(filters)) return new(Unauthorized);
        var device = (string)filters["DeviceID"]!;
        List<string>? missed = null;
        var coolingDown = false;
        foreach (var (_, row) in store.Rows(resource, userID))
        {
            if (row[RestResource.UserIDKey] is not string { Length: > 0 } owner) continue;
            if (userID == null && !(row["DeviceID"] is string kept && string.Equals(kept, device, StringComparison.Ordinal))) continue;
            if (signInFailures.IsCoolingDown(owner))
            {
                coolingDown = true;
                continue;
            }
            if (!RowValues.Matches(row, filters))
            {
                (missed ??= new List<string>()).Add(owner);
                continue;
            }
            signInFailures.Succeeded(owner);
            var reply = new Dictionary<object, object?> { [RestResource.UserIDKey] = owner, ["DeviceID"] = row["DeviceID"], ["Identifier"] = row["Identifier"] };
            return new(200, new List<object> { reply }, owner);
        }
        foreach (var owner in missed?.Distinct(StringComparer.Ordinal) ?? Enumerable.Empty<string>()) signInFailures.Failed(owner);
        return coolingDown ? new(TooManyRequests) : new(404, new List<object>());
    }

    private static bool IsText(IDictionary map, string key) => map.Contains(key) && map[key] is string { Length: > 0 };

    // The password hash is deliberately slow: it runs before the store's lock, once the caller may make the row at
    // all, so other requests are never held behind it and a request refused anyway costs none.
    private Outcome Create(RestResource resource, string? caller, IDictionary row)
    {
        var owner = OwnerOf(row);
        var makesUser = resource.createsUsers && owner == null;
        if (!makesUser && caller == null) return new Outcome(Unauthorized);
        if (!makesUser && owner != null && owner != caller) return new Outcome(Forbidden);
        RowValues.HashSecrets(row);
        return store.Atomically(() =>
        {
            if (makesUser)
            {
                // A new account is a new user: the ID is the service's, and the token that comes back opens its rows.
                var made = Guid.NewGuid().ToString("N");
                row[RestResource.UserIDKey] = made;
                store.Insert(resource, row);
                return new Outcome(201, new List<object> { RowValues.ForReply(row) }, made);
            }
            row[RestResource.UserIDKey] = caller;
            foreach (var (_, existing) in store.Rows(resource, caller))
                if (RowValues.SameIdentity(existing, row, resource.identityKeys)) return new Outcome(409, new List<object> { RowValues.ForReply(existing) });
            store.Insert(resource, row);
            return new Outcome(201, new List<object> { RowValues.ForReply(row) });
        });
    }

    private Outcome Store(RestResource resource, string? caller, IDictionary row)
    {
        if (caller == null) return new Outcome(Unauthorized);
        var owner = OwnerOf(row);
        if (owner == null) row[RestResource.UserIDKey] = caller;
        else if (owner != caller) return new Outcome(Forbidden);
        RowValues.HashSecrets(row);
        return store.Atomically(() =>
        {
            foreach (var (id, existing) in store.Rows(resource, caller))
            {
                if (!RowValues.SameIdentity(existing, row, resource.identityKeys)) continue;
                store.Replace(resource, id, row);
                return new Outcome(200, new List<object> { RowValues.ForReply(row) });
            }
            store.Insert(resource, row);
            return new Outcome(201, new List<object> { RowValues.ForReply(row) });
        });
    }

    private Outcome Update(RestResource resource, string? caller, string? userID, IDictionary? filters, IDictionary? updates, CancellationToken aborted)
    {
        if (caller == null) return new Outcome(Unauthorized);
        // Handing a row to another user touches that user's rows too.
        if (!Owns(caller, userID) || (updates != null && HandsAway(caller, updates))) return new Outcome(Forbidden);
        if (updates != null) RowValues.HashSecrets(updates);
        return store.Atomically(() =>
        {
            var selected = Select(store.Rows(resource, caller), filters, aborted);
            if (selected == null) return new Outcome(400);
            var changed = new List<object>();
            foreach (var (id, row) in selected)
            {
                if (updates != null) RowValues.Apply(row, updates);
                store.Replace(resource, id, row);
                changed.Add(RowValues.ForReply(row));
            }
            return new Outcome(changed.Count == 0 ? 404 : 200, changed);
        });
    }

    private Outcome Remove(RestResource resource, string? caller, string? userID, IDictionary? filters, CancellationToken aborted) => store.Atomically(() =>
    {
        if (caller == null) return new Outcome(Unauthorized);
        if (!Owns(caller, userID)) return new Outcome(Forbidden);
        var selected = Select(store.Rows(resource, caller), filters, aborted);
        if (selected == null) return new Outcome(400);
        foreach (var (id, _) in selected) store.Delete(resource, id);
        return new Outcome(selected.Count == 0 ? 404 : 204);
    });

    /// <summary>
    /// The rows the filters pick, or null when a password in them would have to be checked against more than one
    /// row: each check is a deliberately slow hash, so one request pays for one at most, and none once its client
    /// has gone.
    /// </summary>
    private static List<(long id, IDictionary row)>? Select(List<(long id, IDictionary row)> rows, IDictionary? filters, CancellationToken aborted)
    {
        if (filters == null) return rows;
        var picked = rows.Where(r => RowValues.Matches(r.row, filters)).ToList();
        if (!RowValues.HasSecret(filters) || picked.Count == 0) return picked;
        if (picked.Count > 1) return null;
        aborted.ThrowIfCancellationRequested();
        return RowValues.SecretsMatch(picked[0].row, filters) ? picked : new List<(long, IDictionary)>();
    }

    /// <summary>An empty user ID means the caller's own rows, never everybody's.</summary>
    private static bool Owns(string caller, string? userID) => string.IsNullOrEmpty(userID) || userID == caller;

    private static bool HandsAway(string caller, IDictionary updates)
    {
        var value = updates.Contains(RestResource.UserIDKey) ? updates[RestResource.UserIDKey] : null;
        return !RowValues.IsUnset(value) && !(value is string owner && owner == caller);
    }

    private static string? OwnerOf(IDictionary row) =>
        row.Contains(RestResource.UserIDKey) && row[RestResource.UserIDKey] is string { Length: > 0 } owner ? owner : null;
}
