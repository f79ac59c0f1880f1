using Ziradodu.Engine.Net;
using Ziradodu.Shared;
using CertificateType = Ziradodu.Shared.BuiltIn.WebRequest.CertificateType;

namespace Ziradodu.Dovozovo.Runtime.Database;

public sealed partial class DatabaseAPI
{
    /// <summary>
    /// Creates a record: the bare record's map is the body of a POST marked as no fetch. The flag follows the
    /// status code inside the reply, and the reply's rows come back whatever the flag says.
    /// </summary>
    private async Task<(bool isSuccess, IReadOnlyList<T> data)> DatabasePost<T>(byte batch, T d, string targetURL, string callerIdentity = "", bool fetchData = false)
        where T : struct
    {
        infoBuilder.Clear();
        if (!IsValidBatch(in batch))
        {
            LogInvalidBatch(callerIdentity);
            return (False, Array.Empty<T>());
        }
        SerializeBody(d, out var body);
        return await PostBody<T>(batch, body, targetURL, callerIdentity, fetchData);
    }

    /// <summary>The guarded half of the POST and FETCH cores: send, wait, log the rows, judge and decode.</summary>
    private async Task<(bool isSuccess, IReadOnlyList<T> data)> PostBody<T>(byte batch, ReadOnlyMemory<byte> body, string targetURL, string callerIdentity, bool fetchData)
        where T : struct
    {
        try
        {
            var headers = batchHeaders[batch];
            var form = new WebForm();
            var reply = await API.Engine.WebRequest.Post<DataInMessage>(True, targetURL, headers, form, body, fetchData, CertificateType.EccPublic, True, TimeOutSeconds, noValidator);
            KeepToken(in reply);
            LogRows(reply.Data);
            var code = reply.Status.Code;
            var isSuccess = IsAcceptedStatusCode(in code);
            return (isSuccess, ToRecords<T>(reply.Data));
        }
        catch (Exception e)
        {
            LogFailure(callerIdentity, e);
            return (False, Array.Empty<T>());
        }
    }
}
