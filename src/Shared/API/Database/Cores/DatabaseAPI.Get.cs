using Ziradodu.Shared;
using CertificateType = Ziradodu.Shared.BuiltIn.WebRequest.CertificateType;

namespace Ziradodu.Dovozovo.Runtime.Database;

public sealed partial class DatabaseAPI
{
    /// <summary>
    /// Reads rows of one resource with a GET (no body; the envelope is encoded but never sent). True only for a
    /// reply whose body carries an accepted status code: a reply the validator refused reads as a failure, not
    /// as an empty success. Every error after the encoding ends in a false flag and one error line.
    /// </summary>
    private async Task<(bool isSuccess, IReadOnlyList<T> data)> DatabaseGet<T>(byte batch, DataOutMessage<T> outMessage, string targetURL, string callerIdentity)
        where T : struct
    {
        infoBuilder.Clear();
        if (!IsValidBatch(in batch))
        {
            LogInvalidBatch(callerIdentity);
            return (False, Array.Empty<T>());
        }
        SerializeBody(outMessage, out var body);
        try
        {
            var headers = batchHeaders[batch];
            var reply = await API.Engine.WebRequest.Get<DataInMessage>(True, targetURL, headers, body, CertificateType.EccPublic, True, TimeOutSeconds, replyValidator);
            KeepToken(in reply);
            LogRows(reply.Data);
            var rows = ToRecords<T>(reply.Data);
            var code = reply.Status.Code;
            return (IsAcceptedStatusCode(in code), rows);
        }
        catch (Exception e)
        {
            LogFailure(callerIdentity, e);
            return (False, Array.Empty<T>());
        }
    }
}
