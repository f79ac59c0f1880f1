using Ziradodu.Engine;
using System.Text;

namespace Ziradodu.Shared.BuiltIn;

/// <summary>
/// One HTTP request per call over the engine's web request: checks, headers, bearer token, body,
/// time-out and certificate handling, then the reply to a callback (untyped verbs) or decoded into a
/// type (typed verbs). Calls are made and completed on the main thread.
/// </summary>
public static partial class WebRequest
{
    public enum HttpMethod : byte { Get = 0, Post = 1, Put = 2, Patch = 3, Delete = 4 }

    public enum CertificateType : byte { None = 0, Bypass = 1, RsaPublic = 2, EccPublic = 3 }

    public enum TokenType : byte { Bearer = 0 }

    private const string EmptyHeaderValue = "EMPTY";
    private const string PatchMethod = "PATCH";
    private const string AuthorizationHeader = "Authorization";
    private const string BearerScheme = "Bearer";
    private const string FetchHeader = "Fetch";
    private const string Space = " ";
    private const string Colon = ":";

    // Every line of the class is composed here; lines are built and written without yielding,
    // and everything runs on the main thread, so requests in flight never mix their lines.
    private static StringBuilder logBuilder => logBuilderSlot.value;
    private static readonly WorldSlot<StringBuilder> logBuilderSlot = new(() => new());
}
