/*
 * Finds the overloads of the five verbs by reflection and tests them as a table, so a new overload
 * is covered without a new test. The first two tests compare the request class with its facade by
 * count and signature. The third calls each overload through Check, which builds arguments from
 * the parameter names, works out from those names what the server should see, and compares that
 * with the recorded request, the callback and the typed result.
 */
using System.Reflection;
using System.Text;
using Ziradodu.Engine.Net;
using Ziradodu.Shared.BuiltIn;

namespace Ziradodu.Shared.Tests.ApiLayer;

/// <summary>
/// Every public verb of the request class and of the facade, driven against the server with the same
/// arguments: what reaches the wire and what comes back must follow from the overload's parameters alone.
/// </summary>
[Collection(WebCollection.Name)]
public sealed class EntryPointTableTests(PinnedLoopbackServer server)
{
    private static readonly string[] verbs = { "Get", "Post", "Put", "Patch", "Delete" };
    private static readonly byte[] data = { 1, 2, 3 };

    /// <summary>
    /// Selects by method name, so public static methods with other names are left out of the table.
    /// </summary>
    public static IEnumerable<MethodInfo> EntryPoints() =>
        new[] { typeof(WebRequest), typeof(Shared.API.Engine.WebRequest) }
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(m => verbs.Contains(m.Name));

    [Fact]
    public void Each_family_has_every_overload()
    {
        // Counts text and bytes overloads together; only typed and untyped ones are kept apart.
        // Adding an overload means raising the number for both classes.
        int Count(Type t, bool generic) => EntryPoints().Count(m => m.DeclaringType == t && m.IsGenericMethod == generic);
        Assert.Equal((44, 44), (Count(typeof(WebRequest), false), Count(typeof(WebRequest), true)));
        Assert.Equal((44, 44), (Count(typeof(Shared.API.Engine.WebRequest), false), Count(typeof(Shared.API.Engine.WebRequest), true)));
    }

    [Fact]
    public void The_facade_has_each_verb_of_the_request_class_with_its_parameters_defaults_and_priority()
    {
        // The key that pairs a method with its mirror: name, number of type parameters and
        // parameter types. It leaves out the declaring class, so the same signature gives the same
        // text in both.
        static string Shape(MethodInfo m) =>
            $"{m.Name}`{m.GetGenericArguments().Length}({string.Join(", ", m.GetParameters().Select(p => p.ParameterType.ToString()))})";
        // What must agree beyond the signature. A parameter called canDebug counts as showDebug,
        // so that one difference in naming passes. A missing default shows as "-" and a null
        // default as "null", which keeps the two apart; a method without the priority attribute
        // counts as 0.
        static string Details(MethodInfo m) =>
            string.Join(", ", m.GetParameters().Select(p => $"{(p.Name == "canDebug" ? "showDebug" : p.Name)}={(p.HasDefaultValue ? p.DefaultValue ?? "null" : "-")}"))
            + $" priority {m.GetCustomAttribute<System.Runtime.CompilerServices.OverloadResolutionPriorityAttribute>()?.Priority ?? 0}"
            + $" returns {(m.ReturnType.IsGenericType ? "task of T" : "task")}";
        var facade = EntryPoints().Where(m => m.DeclaringType == typeof(Shared.API.Engine.WebRequest)).ToDictionary(Shape);
        foreach (var verb in EntryPoints().Where(m => m.DeclaringType == typeof(WebRequest)))
        {
            Assert.True(facade.TryGetValue(Shape(verb), out var mirror), $"the facade lacks {Shape(verb)}");
            Assert.Equal(Details(verb), Details(mirror));
        }
        // The loop shows that no verb is missing from the facade; equal counts then show that the
        // facade has none besides.
        Assert.Equal(EntryPoints().Count(m => m.DeclaringType == typeof(WebRequest)), facade.Count);
    }

    [Fact]
    public void Every_entry_point_sends_what_its_parameters_name_and_returns_the_reply()
    {
        // Problems are gathered and asserted once at the end, so one run names each failing
        // overload.
        var failures = new List<string>();
        foreach (var method in EntryPoints())
        {
            var problem = Check(method);
            if (problem != null) failures.Add($"{method.DeclaringType!.Name}.{Describe(method)}: {problem}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// Calls one overload and returns the first problem found, or null when it behaved as expected.
    /// </summary>
    private string? Check(MethodInfo method)
    {
        var names = method.GetParameters().Select(p => p.Name!).ToHashSet();
        var resType = method.GetParameters().Single(p => p.Name == "res").ParameterType;
        // The callback's first type argument tells whether the reply is handed over as bytes or as
        // text, for Action and Func alike.
        var bytes = resType.GetGenericArguments()[0] == typeof(ReadOnlySpan<byte>);
        var typed = method.IsGenericMethod;
        var verb = method.Name.ToUpperInvariant();
        object? replied = null;
        var callbackThread = 0;
        // Each callback notes the reply and the thread it ran on. A span cannot be kept after the
        // callback returns, so the bytes are copied.
        Delegate res = (typed, bytes) switch
        {
            (false, false) => new Action<string>(s => { replied = s; callbackThread = Environment.CurrentManagedThreadId; }),
            (false, true) => new Action<ReadOnlySpan<byte>>(b => { replied = b.ToArray(); callbackThread = Environment.CurrentManagedThreadId; }),
            (true, false) => new Func<string, bool>(s => { replied = s; callbackThread = Environment.CurrentManagedThreadId; return true; }),
            (true, true) => new Func<ReadOnlySpan<byte>, bool>(b => { replied = b.ToArray(); callbackThread = Environment.CurrentManagedThreadId; return true; }),
        };
        var form = new WebForm();
        form.AddField("a", "1");
        // Arguments are chosen by parameter name, and an unknown name throws, so a new parameter
        // must be given a value here. The map's Fetch entry of 9 is a decoy: the call's own flag
        // has to replace it.
        var args = method.GetParameters().Select(p => p.Name switch
        {
            "canDebug" or "showDebug" => (object?)false,
            "url" => server.pinnedBase + (bytes ? "/pack" : "/json"),
            "headers" => new Dictionary<string, object> { ["X-Cat"] = "tabby", ["Fetch"] = "9" },
            "token" => "tok-123",
            "tokenType" => WebRequest.TokenType.Bearer,
            "form" => form,
            "data" => new ReadOnlyMemory<byte>(data),
            "fetchData" => true,
            "certificateType" => WebRequest.CertificateType.EccPublic,
            "timeOut" => true,
            "dur" => 5,
            "res" => res,
            _ => throw new InvalidOperationException(p.Name),
        }).ToArray();
        // T must fit the reply: the pack reply decodes into a map, the JSON reply into a JsonCat.
        var target = typed ? method.MakeGenericMethod(bytes ? typeof(Dictionary<string, int>) : typeof(JsonCat)) : method;

        server.ClearSeen();
        // The task is awaited and also returned, because the result of a typed call is read from
        // it later.
        var task = MainThread.Run(async () =>
        {
            var t = (Task)target.Invoke(null, args)!;
            await t;
            return t;
        });

        var seen = server.Seen;
        if (seen.Count != 1) return $"{seen.Count} requests reached the server";
        var request = seen[0];
        // A GET carries data only when its reply is read as text, and a DELETE only when it is
        // read as bytes. For the other verbs the bytes overloads send the data and the text
        // overloads send the form.
        var bodyExpected = verb switch
        {
            "GET" => !bytes && names.Contains("data") ? data : Array.Empty<byte>(),
            "DELETE" => bytes ? data : Array.Empty<byte>(),
            _ => bytes ? data : Encoding.UTF8.GetBytes("a=1"),
        };
        // With a header map, Fetch is 1 if the overload has a fetchData parameter, passed as true
        // above, and 0 if it has not; without a map there is no Fetch header. Only POST is
        // expected to name a content type.
        var expected = (verb, Convert.ToHexString(bodyExpected),
            names.Contains("headers") ? "tabby" : null,
            names.Contains("headers") ? (names.Contains("fetchData") ? "1" : "0") : null,
            names.Contains("token") ? "Bearer tok-123" : null,
            verb == "POST" ? "application/x-www-form-urlencoded" : null);
        var actual = (request.method, Convert.ToHexString(request.body), request.Header("X-Cat"), request.Header("Fetch"),
            request.Header("Authorization"), request.Header("Content-Type"));
        if (expected != actual) return $"sent {actual}, expected {expected}";
        if (callbackThread != MainThread.threadId) return "the reply callback did not run on the main thread";
        var wanted = bytes ? (object)LoopbackServer.PackReply : LoopbackServer.JsonReply;
        if (replied is not string && replied is not byte[]) return "the callback never saw the reply";
        if (!(replied is byte[] b ? b.SequenceEqual((byte[])wanted) : Equals(replied, wanted))) return "the callback saw another reply";
        if (!typed) return null;
        // T is known only at run time, so Result is read by reflection. Both replies must decode
        // to level 3; a null or foreign value becomes -1 and fails.
        var value = task.GetType().GetProperty("Result")!.GetValue(task);
        var level = value switch { JsonCat cat => cat.level, Dictionary<string, int> map => map["level"], _ => -1 };
        return level == 3 ? null : "the typed result was not the decoded reply";
    }

    /// <summary>
    /// Names an overload in the failure list. Overloads with equal parameter names are told apart
    /// by the first type argument of the last parameter, the callback.
    /// </summary>
    private static string Describe(MethodInfo m) =>
        $"{m.Name}{(m.IsGenericMethod ? "<T>" : "")}({string.Join(", ", m.GetParameters().Select(p => p.Name))}) res:{m.GetParameters().Last().ParameterType.GetGenericArguments()[0].Name}";
}
