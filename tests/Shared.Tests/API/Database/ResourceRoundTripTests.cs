/*
 * Takes a sample row of each resource case through its whole life against the local service: post,
 * refused second post, fetch, put, read all, patch, filtered read and delete. The steps run in one
 * method because each starts from the table state the one before left. Rows are compared as the
 * hex of their serialized form, so a difference in any encoded field shows.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Shared.Tests.Serialization;

namespace Ziradodu.Shared.Tests.ApiLayer.Database;

[Collection(RestDatabaseCollection.Name)]
public class ResourceRoundTripTests(RestDatabaseFixture fixture)
{
    public static IEnumerable<object[]> Resources() => ResourceCases.All();

    private static DataOutMessage<T> Select<T>(string userID, T filters, T updates = default) where T : struct => new(userID, default, filters, updates);

    private static string Hex<T>(T value) => Wire.EncodeHex(value);

    /// <summary>
    /// The cast to dynamic lets the runtime binder infer T of Run from the case's concrete type,
    /// which the interface does not give.
    /// </summary>
    [Theory]
    [MemberData(nameof(Resources))]
    internal void Every_verb_of_a_resource_reaches_its_table(IResourceCase resource) => Run((dynamic)resource);

    private void Run<T>(ResourceCase<T> c) where T : struct => MainThread.Run(async () =>
    {
        var owner = OwnerOf(c.sample);
        var api = fixture.ApiFor(owner);
        var user = Hex(c.sample);

        var created = await c.post(api, c.sample);
        Assert.True(created.isSuccess);
        Assert.Equal(user, Hex(Assert.Single(created.data)));

        // A second POST of the same row is refused, and the reply still carries the row that is there.
        var again = await c.post(api, c.sample);
        Assert.False(again.isSuccess);
        Assert.Equal(user, Hex(Assert.Single(again.data)));

        var fetched = await c.fetch(api, Select(owner, c.sample));
        Assert.True(fetched.isSuccess);
        Assert.Equal(user, Hex(Assert.Single(fetched.data)));

        // The read after this must hold the changed row and no longer the sample, so a PUT that
        // merely added a row would fail.
        Assert.True(await c.put(api, c.changed));
        var all = await c.getAll(api);
        Assert.True(all.isSuccess);
        Assert.Contains(Hex(c.changed), all.data.Select(Hex));
        Assert.DoesNotContain(user, all.data.Select(Hex));

        // Patch the changed row back: the filters pick it, the updates write the first values.
        Assert.True(await c.patch(api, Select(owner, c.changed, c.sample)));
        var patched = await c.getFiltered(api, Select(owner, c.sample));
        Assert.True(patched.isSuccess);
        Assert.Equal(user, Hex(Assert.Single(patched.data)));

        // Once the row is gone, a fetch, a second delete and a patch must each report failure, not
        // succeed on zero rows.
        Assert.True(await c.delete(api, Select(owner, c.sample)));
        var gone = await c.fetch(api, Select(owner, c.sample));
        Assert.False(gone.isSuccess);
        Assert.Empty(gone.data);
        Assert.False(await c.delete(api, Select(owner, c.sample)));
        Assert.False(await c.patch(api, Select(owner, c.sample, c.changed)));
    });

    /// <summary>
    /// Needs a public UserID property on the record, found by reflection because T is only
    /// constrained to struct.
    /// </summary>
    private static string OwnerOf<T>(T record) => (string)typeof(T).GetProperty("UserID")!.GetValue(record)!;
}
