using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// The server's reply to one call. A reply made with the public constructor is empty and reads as a
/// failure, so a caller that falls back to one never mistakes it for an answer.
/// JSON accessors parse a fresh copy each time: a caller that edits what it got cannot change the reply.
/// </summary>
public sealed class BackendReturnObject
{
    private readonly int statusCode;
    private readonly string errorCode;
    private readonly string message;
    private string? returnValue;
    private Func<string>? returnValueFactory;
    private string? flattenedValue;
    private Func<string>? flattenedFactory;
    private readonly string inDate;
    private int? rowCount;

    public BackendReturnObject() : this(0, string.Empty, string.Empty, null, null, string.Empty) { }

    internal BackendReturnObject(int statusCode, string errorCode, string message, string? returnValue,
        string? flattenedValue, string inDate)
    {
        this.statusCode = statusCode;
        this.errorCode = errorCode;
        this.message = message;
        this.returnValue = returnValue;
        this.flattenedValue = flattenedValue;
        this.inDate = inDate;
    }

    internal static BackendReturnObject Success(JsonNode? value, string inDate = "")
    {
        if (value == null) return new BackendReturnObject(204, string.Empty, "Success", null, null, inDate);
        return new BackendReturnObject(200, string.Empty, "Success", value.ToJsonString(), null, inDate);
    }

    /// <summary>
    /// A reply whose flattened form is plain JSON and whose raw value is the typed form of it, built only
    /// when someone asks (most callers read the flattened rows only).
    /// </summary>
    internal static BackendReturnObject SuccessWithRows(JsonNode flattened) =>
        SuccessWithRowsText(flattened.ToJsonString(), ((flattened as JsonObject)?["rows"] as JsonArray)?.Count ?? 0);

    /// <summary>As <see cref="SuccessWithRows"/>, from the flattened form's text and the number of rows in it.</summary>
    internal static BackendReturnObject SuccessWithRowsText(string flatText, int rowCount)
    {
        return new BackendReturnObject(200, string.Empty, "Success", null, flatText, string.Empty)
        {
            returnValueFactory = () => TypedJson.TypedRows(JsonNode.Parse(flatText)).ToJsonString(),
            rowCount = rowCount,
        };
    }

    /// <summary>
    /// As <see cref="SuccessWithRowsText(string, int)"/>, the text written only when someone reads it: a push reads
    /// its row only to learn that it is there. <paramref name="flatText"/> must give the text as it stood at the call.
    /// </summary>
    internal static BackendReturnObject SuccessWithRowsText(Func<string> flatText, int rowCount)
    {
        var reply = new BackendReturnObject(200, string.Empty, "Success", null, null, string.Empty)
        {
            flattenedFactory = flatText,
            rowCount = rowCount,
        };
        reply.returnValueFactory = () => TypedJson.TypedRows(JsonNode.Parse(reply.Flattened()!)).ToJsonString();
        return reply;
    }

    internal static BackendReturnObject Status(int statusCode) =>
        new(statusCode, string.Empty, "Success", null, null, string.Empty);

    internal static BackendReturnObject SuccessText(string text) =>
        new(200, string.Empty, "Success", text, null, string.Empty);

    internal static BackendReturnObject Failure(int statusCode, string errorCode, string message) =>
        new(statusCode, errorCode, message, null, null, string.Empty);

    internal int StatusNumber => statusCode;

    /// <summary>The flattened form's text as the reply holds it.</summary>
    internal string? FlattenedText => Flattened();

    public bool IsSuccess() => statusCode >= 200 && statusCode < 300;

    public string GetStatusCode() => statusCode == 0 ? string.Empty : statusCode.ToString();

    public string GetErrorCode() => errorCode;

    public string GetMessage() => message;

    public string GetInDate() => inDate;

    public bool HasReturnValue() => returnValueFactory != null || !string.IsNullOrEmpty(returnValue);

    public string GetReturnValue() => RawValue() ?? string.Empty;

    public JsonNode? GetReturnValuetoJSON() => Parse(RawValue());

    public JsonNode? GetFlattenJSON() => Parse(Flattened() ?? RawValue());

    /// <summary>The rows of a game-data or list reply as plain JSON objects; empty when the reply has none.</summary>
    public JsonArray FlattenRows() => (GetFlattenJSON() as JsonObject)?["rows"] as JsonArray ?? new JsonArray();

    /// <summary>
    /// How many rows <see cref="FlattenRows"/> holds, without parsing them when the reply knows: asking whether a
    /// large row came back need not copy it.
    /// </summary>
    public int FlattenRowCount() => rowCount ?? FlattenRows().Count;

    public override string ToString() =>
        $"StatusCode : {GetStatusCode()}\nErrorCode : {errorCode}\nMessage : {message}\nReturnValue : {RawValue()}\n";

    private string? Flattened()
    {
        if (flattenedFactory != null)
        {
            flattenedValue = flattenedFactory();
            flattenedFactory = null;
        }
        return flattenedValue;
    }

    private string? RawValue()
    {
        if (returnValueFactory != null)
        {
            returnValue = returnValueFactory();
            returnValueFactory = null;
        }
        return returnValue;
    }

    private static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            // A plain-text return value (a function's reply) has no JSON form.
            return null;
        }
    }
}
