using Ziradodu.Engine.Net;

namespace Ziradodu.Shared.BuiltIn;

public static partial class WebRequest
{
    /// <summary>Reads a finished request's reply for one family: a callback, or a decoded value.</summary>
    private interface IReplyReader<TResult>
    {
        bool generic { get; }
        TResult Read(EngineWebRequest request, bool showDebug, string url, string identity);
    }

    /// <summary>The value of an untyped call: it completes, the reply went to the callback.</summary>
    private readonly struct Done;

    /// <summary>
    /// Every request member of both families: check the address, build the request for the verb, body,
    /// time-out, then check header map and token before writing either, certificate handling, send, await,
    /// read the reply. The request is disposed on every way out once it exists; a refusal yields the
    /// default result, an error faults the task.
    /// </summary>
    private static async Task<TResult?> Run<TResult, TReader>(Plan plan, Args a, TReader reader)
        where TReader : IReplyReader<TResult>
    {
        var identity = reader.generic ? plan.genericTag : plan.tag;
        if (!ValidateUrl(a.showDebug, a.url, identity)) return default;
        var url = a.url!;
        using var request = Create(plan.verb, url, a.form);
        switch (plan.body)
        {
            case BodyStep.Attach when !AttachData(request, a.showDebug, a.data, identity): return default;
            case BodyStep.AttachWithBuffer: AttachDataWithBuffer(request, a.showDebug, a.data, identity); break;
            case BodyStep.BufferOnly: request.downloadHandler = new DownloadHandlerBuffer(); break;
        }
        ApplyTimeout(request, a.showDebug, a.haveTimeOut, a.duration, identity);
        if (plan.headers && !(ValidateHeaders(a.showDebug, a.headers, identity) && ValidateHeadersNotEmpty(a.showDebug, a.headers!, identity))) return default;
        if (plan.token && !ValidateToken(a.showDebug, a.token, identity)) return default;
        if (plan.token) ApplyBearerToken(request, a.showDebug, a.token!, a.tokenType, identity);
        if (plan.headers) ApplyHeaders(request, a.showDebug, a.headers!, identity, a.fetchData);
        ApplyCertificateHandler(request, a.showDebug, a.certificateType, identity);
        await request.SendWebRequest();
        return reader.Read(request, a.showDebug, url, identity);
    }

    private static EngineWebRequest Create(HttpMethod verb, string url, WebForm? form) => verb switch
    {
        HttpMethod.Get => EngineWebRequest.Get(url),
        HttpMethod.Post => EngineWebRequest.Post(url, form),
        // PUT and PATCH need a form: a missing one fails here, before any request exists.
        HttpMethod.Put => EngineWebRequest.Put(url, form!.data),
        HttpMethod.Patch => WithMethod(EngineWebRequest.Put(url, form!.data), PatchMethod),
        _ => EngineWebRequest.Delete(url),
    };

    private static EngineWebRequest WithMethod(EngineWebRequest request, string method)
    {
        request.method = method;
        return request;
    }

    /// <summary>
    /// The dispatcher of both families: picks the member of the method and argument set and drops what
    /// that member does not take. A bytes-family GET never carries a body; a text-family GET carries one
    /// only when data is given; the fetch flag reaches the bytes-family POST with headers alone.
    /// </summary>
    private static Task<TResult?> Dispatch<TResult, TReader>(HttpMethod state, Kind set, bool bytes, Args a, TReader reader)
        where TReader : IReplyReader<TResult>
    {
        if (state > HttpMethod.Delete) return Task.FromResult<TResult?>(default);
        var kind = (state, bytes) switch
        {
            (HttpMethod.Get, false) => a.data.IsEmpty ? set : set | Kind.Data,
            (HttpMethod.Get, true) => set | Kind.Data | Kind.NoBody,
            (HttpMethod.Delete, false) => set,
            (HttpMethod.Delete, true) => set | Kind.Data,
            (_, false) => set | Kind.Form,
            _ => set | Kind.Form | Kind.Data,
        };
        var keepsForm = state is HttpMethod.Post or HttpMethod.Put or HttpMethod.Patch;
        var keepsData = kind.HasFlag(Kind.Data) && !kind.HasFlag(Kind.NoBody);
        var keepsFetch = bytes && state == HttpMethod.Post && set.HasFlag(Kind.Header) && a.fetchData;
        return Run<TResult, TReader>(Plan.Of(state, kind),
            a with { form = keepsForm ? a.form : null, data = keepsData ? a.data : default, fetchData = keepsFetch }, reader);
    }
}
