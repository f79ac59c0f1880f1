namespace Ziradodu.Dovozovo.Runtime.Database;

// The caller's access token: the service hands one out when an account is made or a device signs in, and opens a
// user's rows only to requests that carry it.
public sealed partial class DatabaseAPI
{
    private const string AuthorizationHeader = "Authorization";
    private const string BearerScheme = "Bearer ";

    /// <summary>The token this client sends, as the service issued it; empty before a sign-in.</summary>
    public TokenData Token { get; private set; }

    /// <summary>True while the client holds a token to send.</summary>
    public bool HasToken => !string.IsNullOrWhiteSpace(Token.Token);

    /// <summary>
    /// Sends this token from now on: in the envelope of every fetch, patch and delete that does not carry its own,
    /// and as the bearer header of every request, the only place a GET, POST or PUT has room for it.
    /// </summary>
    public void UseToken(TokenData token)
    {
        if (string.IsNullOrWhiteSpace(token.Token))
        {
            ForgetToken();
            return;
        }
        Token = token;
        var bearer = BearerScheme + token.Token;
        baseHeaders[AuthorizationHeader] = bearer;
        foreach (var headers in batchHeaders.Values) headers[AuthorizationHeader] = bearer;
    }

    /// <summary>Sends no token any more: a sign-in starts from here, so a stale token never stands in its way.</summary>
    public void ForgetToken()
    {
        Token = default;
        baseHeaders.Remove(AuthorizationHeader);
        foreach (var headers in batchHeaders.Values) headers.Remove(AuthorizationHeader);
    }

    /// <summary>Keeps the token a reply hands out; a reply without one leaves the kept token as it is.</summary>
    private void KeepToken(in DataInMessage reply)
    {
        if (!string.IsNullOrWhiteSpace(reply.Token.Token)) UseToken(reply.Token);
    }

    /// <summary>The envelope as it goes out: with the kept token in place of an empty one.</summary>
    private DataOutMessage<T> WithToken<T>(in DataOutMessage<T> outMessage) where T : struct =>
        HasToken && string.IsNullOrWhiteSpace(outMessage.Token.Token)
            ? new DataOutMessage<T>(outMessage.UserID, Token, outMessage.Filters, outMessage.Updates)
            : outMessage;
}
