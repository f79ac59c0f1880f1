using System.Runtime.CompilerServices;

namespace Ziradodu.Engine.Net;

/// <summary>
/// The pending send of one request. It completes on the context that was current when it was sent
/// (the main thread in the game), so the reply fields and every continuation are seen only there.
/// Awaiting it raises <see cref="WebRequestException"/> unless the request ended in success.
/// </summary>
public sealed class WebRequestOperation
{
    private readonly object gate = new();
    private readonly SynchronizationContext? context;
    private Action? continuation;
    private WebRequestTransfer.Outcome? outcome;
    private volatile bool done;

    internal WebRequestOperation(EngineWebRequest request, SynchronizationContext? context)
    {
        webRequest = request;
        this.context = context;
    }

    public EngineWebRequest webRequest { get; }

    public bool isDone => done;

    /// <summary>Raised once, on the completing context, after the request's reply fields are set.</summary>
    public event Action<WebRequestOperation>? completed;

    public Awaiter GetAwaiter() => new(this);

    /// <summary>Called from the transfer's thread; hops to the sender's context before anything is visible.</summary>
    internal void Complete(WebRequestTransfer.Outcome outcome)
    {
        // Handed over once, before the post; the post publishes it to the main thread.
        this.outcome = outcome;
        if (context == null) Finish();
        else context.Post(static s => ((WebRequestOperation)s!).Finish(), this);
    }

    private void Finish()
    {
        webRequest.ApplyOutcome(outcome!);
        outcome = null;
        Action? next;
        lock (gate)
        {
            done = true;
            next = continuation;
            continuation = null;
        }
        completed?.Invoke(this);
        next?.Invoke();
    }

    private void OnCompleted(Action next)
    {
        lock (gate)
        {
            if (!done)
            {
                continuation += next;
                return;
            }
        }
        next();
    }

    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private readonly WebRequestOperation operation;

        internal Awaiter(WebRequestOperation operation) => this.operation = operation;

        public bool IsCompleted => operation.isDone;

        public void OnCompleted(Action continuation) => operation.OnCompleted(continuation);

        public void UnsafeOnCompleted(Action continuation) => operation.OnCompleted(continuation);

        public void GetResult()
        {
            var request = operation.webRequest;
            if (request.result != WebRequestResult.Success) throw new WebRequestException(request);
        }
    }
}
