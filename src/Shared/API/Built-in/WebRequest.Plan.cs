namespace Ziradodu.Shared.BuiltIn;

public static partial class WebRequest
{
    /// <summary>The optional parts a request member carries; the first four name it in its log tag.</summary>
    [Flags]
    private enum Kind : byte
    {
        Blank = 0,
        Header = 1,
        Token = 2,
        Form = 4,
        Data = 8,
        /// <summary>Named "Data" but sends no body: the GET members that hand back reply bytes.</summary>
        NoBody = 16,
    }

    private enum BodyStep : byte { None, Attach, AttachWithBuffer, BufferOnly }

    /// <summary>
    /// What one request member does beyond the shared steps: its verb, tags and body step. A member is a
    /// verb and an argument set, not a method: every verb of every family reaches its member's plan
    /// through the dispatcher, and the one request routine runs it.
    /// </summary>
    private sealed class Plan
    {
        private static readonly Plan?[] cache = new Plan?[5 * 32];

        private Plan(HttpMethod verb, Kind kind)
        {
            this.verb = verb;
            this.kind = kind;
            var words = new List<string>(4);
            if (kind.HasFlag(Kind.Header)) words.Add("Header");
            if (kind.HasFlag(Kind.Token)) words.Add("Token");
            if (kind.HasFlag(Kind.Form)) words.Add("Form");
            if (kind.HasFlag(Kind.Data)) words.Add("Data");
            var prefix = "[" + (words.Count == 0 ? "Blank" : string.Join("_", words)) + "-Internal_" + verb;
            tag = prefix + "-Task]";
            genericTag = prefix + "-Task_Generic]";
            var data = kind.HasFlag(Kind.Data) && !kind.HasFlag(Kind.NoBody);
            body = verb switch
            {
                HttpMethod.Get => data ? BodyStep.Attach : BodyStep.None,
                HttpMethod.Delete => data ? BodyStep.AttachWithBuffer : BodyStep.BufferOnly,
                _ => data ? BodyStep.AttachWithBuffer : BodyStep.None,
            };
        }

        public readonly HttpMethod verb;
        public readonly Kind kind;
        public readonly string tag;
        public readonly string genericTag;
        public readonly BodyStep body;

        public bool headers => kind.HasFlag(Kind.Header);
        public bool token => kind.HasFlag(Kind.Token);

        public static Plan Of(HttpMethod verb, Kind kind)
            => cache[(int)verb * 32 + (int)kind] ??= new Plan(verb, kind);
    }

    /// <summary>The caller's arguments as every member receives them, whichever of them it uses.</summary>
    private readonly record struct Args(
        bool showDebug, string? url, IDictionary<string, object>? headers, string? token, TokenType tokenType,
        Ziradodu.Engine.Net.WebForm? form, ReadOnlyMemory<byte> data, bool fetchData,
        CertificateType certificateType, bool haveTimeOut, int duration);
}
