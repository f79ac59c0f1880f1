/*
 * Compares the version stored by the local service with Application.version and checks which
 * VersionCheckResult comes out. Check builds a new VersionManager and steps frames until its
 * CheckVersion ends; the DatabaseManager made in the constructor supplies the client. An empty or
 * unreadable service version has a result of its own, a failed request gives FailedCheck, and a
 * bad application version or a missing DatabaseManager throws.
 */
using Ziradodu.Dovozovo.Runtime.Tests.Utils;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Database;

[Collection(LocalDatabaseCollection.Name)]
public sealed class VersionManagerTests : HeadlessTest
{
    private readonly LocalDatabaseFixture fixture;
    private readonly string appVersion = Application.version;

    public VersionManagerTests(LocalDatabaseFixture fixture)
    {
        this.fixture = fixture;
        LocalDatabaseFixture.Manager(fixture.service.baseAddress);
    }

    public override void Dispose()
    {
        fixture.service.faults.Clear();
        // The service is shared by the collection and Application.version is global, so both are
        // put back for the tests that follow.
        fixture.service.SetVersion("1.0.0");
        Application.version = appVersion;
        base.Dispose();
    }

    private VersionCheckResult Check()
    {
        var checker = SceneBuilder.Build(() => new GameObject("VersionManager").AddComponent<VersionManager>());
        return LocalDatabaseFixture.Await(host, checker.CheckVersion);
    }

    /// <summary>
    /// An update is needed only when the service's version is higher. Parts compare as numbers, so
    /// 1.10 is above 1.9, and a missing part ranks below 0, so 1.2.0 is above 1.2. The results
    /// agree with System.Version: two to four parts, spaces and a plus sign accepted, negative
    /// parts refused, and 2147483648 is one more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData("1.2.4", "1.2.3", VersionCheckResult.NeedUpdate)]
    [InlineData("1.2.3", "1.2.3", VersionCheckResult.DontNeedUpdate)]
    [InlineData("1.2.2", "1.2.3", VersionCheckResult.DontNeedUpdate)]
    [InlineData("1.2.0", "1.2", VersionCheckResult.NeedUpdate)]
    [InlineData("1.2", "1.2.0", VersionCheckResult.DontNeedUpdate)]
    [InlineData("1.10", "1.9", VersionCheckResult.NeedUpdate)]
    [InlineData("2.0.0.1", "2.0.0.0", VersionCheckResult.NeedUpdate)]
    [InlineData(" 1 . 2 ", "1.1", VersionCheckResult.NeedUpdate)]
    [InlineData("+1.2", "1.2", VersionCheckResult.DontNeedUpdate)]
    [InlineData("", "1.0", VersionCheckResult.FailedNullOrEmpty)]
    [InlineData("   ", "1.0", VersionCheckResult.FailedNullOrEmpty)]
    [InlineData(null, "1.0", VersionCheckResult.FailedNullOrEmpty)]
    [InlineData("1", "1.0", VersionCheckResult.FailedParse)]
    [InlineData("1.2.3.4.5", "1.0", VersionCheckResult.FailedParse)]
    [InlineData("1.a", "1.0", VersionCheckResult.FailedParse)]
    [InlineData("1.-2", "1.0", VersionCheckResult.FailedParse)]
    [InlineData("1.2147483648", "1.0", VersionCheckResult.FailedParse)]
    public void The_service_version_against_the_application_version(string? service, string app, VersionCheckResult expected)
    {
        fixture.service.SetVersion(service);
        Application.version = app;
        Assert.Equal(expected, Check());
    }

    [Fact]
    public void Only_the_first_row_counts_and_no_row_is_no_version()
    {
        Application.version = "1.0";
        fixture.service.SetVersion("3.0");
        // If this second row were read, the result would be FailedParse; NeedUpdate shows that 3.0
        // from the first row was used.
        fixture.service.Insert("Version", new Dictionary<object, object?> { ["Value"] = "not a version" });
        Assert.Equal(VersionCheckResult.NeedUpdate, Check());
        fixture.service.ClearVersion();
        Assert.Equal(VersionCheckResult.FailedNullOrEmpty, Check());
    }

    [Fact]
    public void A_service_that_cannot_be_asked_or_refuses_gives_a_failed_check()
    {
        // Here the HTTP reply itself is an error; the second case leaves the HTTP status alone and
        // changes the status inside the body.
        fixture.service.faults.httpStatus = 500;
        Assert.Equal(VersionCheckResult.FailedCheck, Check());
        fixture.service.faults.Clear();
        // A reply whose own status is refused is a failure of the check, not an empty version.
        fixture.service.faults.bodyStatus = 202;
        Assert.Equal(VersionCheckResult.FailedCheck, Check());
        fixture.service.faults.Clear();
        // The newest manager replaces the registered one, so the next check goes to an address
        // where no service is expected to answer.
        LocalDatabaseFixture.Manager("https://127.0.0.1:1");
        Assert.Equal(VersionCheckResult.FailedCheck, Check());
    }

    [Fact]
    public void An_application_version_that_does_not_parse_or_a_missing_manager_fails_the_check()
    {
        Application.version = "one";
        // A bad service version is reported as a result, but a bad application version comes out
        // as an exception, carried through Await.
        Assert.ThrowsAny<ArgumentException>(() => Check());
        Application.version = "1.0";
        ServiceLocator.Unregister<DatabaseManager>();
        Assert.Throws<NullReferenceException>(() => Check());
    }

    [Fact]
    public void Destroying_one_of_two_checkers_removes_the_registration()
    {
        var first = SceneBuilder.Build(() => new GameObject("a").AddComponent<VersionManager>());
        var second = SceneBuilder.Build(() => new GameObject("b").AddComponent<VersionManager>());
        Assert.Same(second, ServiceLocator.Get<VersionManager>());
        // The second checker is the registered one, yet destroying the first empties the entry,
        // since removal goes by type.
        EngineObject.Destroy(first.gameObject);
        host.Step();
        Assert.Null(ServiceLocator.Get<VersionManager>());
    }
}
