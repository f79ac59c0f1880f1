using Ziradodu.Engine.Net;
using Ziradodu.Shared;
using CertificateType = Ziradodu.Shared.BuiltIn.WebRequest.CertificateType;

namespace Ziradodu.Dovozovo.Runtime.Database;

public sealed partial class DatabaseAPI
{
    /// <summary>
    /// Stores one record: the bare record's map is the body of a PUT. The batch is not used and no "Batch"
    /// header goes out. True when the reply's own status code is accepted.
    /// </summary>
    private async Task<bool> DatabasePut<T>(byte batch, T d, string targetURL, string callerIdentity = "")
        where T : struct
    {
        infoBuilder.Clear();
        SerializeBody(d, out var body);
        return await Change(WriteVerb.Put, body, targetURL, callerIdentity);
    }

    private enum WriteVerb : byte { Put, Patch, Delete }

    /// <summary>The guarded half of the PUT, PATCH and DELETE cores: send, wait and judge the reply's status code.</summary>
    private async Task<bool> Change(WriteVerb verb, ReadOnlyMemory<byte> body, string targetURL, string callerIdentity)
    {
        try
        {
            var reply = verb switch
            {
                WriteVerb.Put => await API.Engine.WebRequest.Put<DataInMessage>(True, targetURL, baseHeaders, new WebForm(), body, CertificateType.EccPublic, True, TimeOutSeconds, noValidator),
                WriteVerb.Patch => await API.Engine.WebRequest.Patch<DataInMessage>(True, targetURL, baseHeaders, new WebForm(), body, CertificateType.EccPublic, True, TimeOutSeconds, noValidator),
                _ => await API.Engine.WebRequest.Delete<DataInMessage>(True, targetURL, baseHeaders, body, CertificateType.EccPublic, True, TimeOutSeconds, noValidator),
            };
            KeepToken(in reply);
            var code = reply.Status.Code;
            return IsAcceptedStatusCode(in code);
        }
        catch (Exception e)
        {
            LogFailure(callerIdentity, e);
            return False;
        }
    }
}
