/*
 * Lists and claims posts through the SDK's post object, in blocking and callback forms. Blocking
 * calls pass their reply through the method Blocking, which logs it and sets the outcome. Callback
 * calls share Handler, which always reports the outcome but hands over the reply only on success.
 * Posts are picked by kind and, for a single one, by inDate.
 */
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Services.TheBackend;

/// <summary>
/// The post box: list posts of a kind, receive one post's items, receive all. Replies go to the caller
/// unchanged; a failed blocking call hands back an empty reply instead of the failed one.
/// </summary>
public sealed class BackndMail
{
    private static BackndMail? instance { get => instanceSlot.value; set => instanceSlot.value = value; }
    private static readonly WorldSlot<BackndMail?> instanceSlot = new();

    public static BackndMail Instance => instance ??= new BackndMail();

    private static BackendPost Post => Backend.UPost;

    public BackendReturnObject GetPostList(PostType postType, int limit, out bool isSuccess) => Blocking(Post.GetPostList(postType, limit), out isSuccess);

    /// <summary>
    /// A list reply without a value has nothing to show, so onData is skipped for it, though
    /// onResult has already received true.
    /// </summary>
    public void GetPostListAsync(PostType postType, int limit, Action<bool>? onResult, Action<BackendReturnObject>? onData) =>
        Post.GetPostList(postType, limit, Handler(onResult, onData, stopWithoutValue: true));

    public BackendReturnObject ReceivePostItem(PostType postType, string postIndate, out bool isSuccess) =>
        Blocking(Post.ReceivePostItem(postType, postIndate), out isSuccess);

    /// <summary>
    /// Here a success without a value still reaches onData, since the claim itself went through.
    /// </summary>
    public void ReceivePostItemAsync(PostType postType, string postIndate, Action<bool>? onResult, Action<BackendReturnObject>? onData) =>
        Post.ReceivePostItem(postType, postIndate, Handler(onResult, onData, stopWithoutValue: false));

    public BackendReturnObject ReceivePostItemAll(PostType postType, out bool isSuccess) => Blocking(Post.ReceivePostItemAll(postType), out isSuccess);

    public void ReceivePostItemAllAsync(PostType postType, Action<bool>? onResult, Action<BackendReturnObject>? onData) =>
        Post.ReceivePostItemAll(postType, Handler(onResult, onData, stopWithoutValue: false));

    private static BackendReturnObject Blocking(BackendReturnObject reply, out bool isSuccess)
    {
        // Taken from the original reply before the swap below. Callers must check it, because the
        // empty object returned on failure carries none of the error details.
        isSuccess = reply.IsSuccess();
        Debug.Log((isSuccess ? BackndReplyLog.Green : BackndReplyLog.Red) + " " + (isSuccess ? "True" : "False") + "</color>");
        return isSuccess ? reply : new BackendReturnObject();
    }

    private static BackendCallback Handler(Action<bool>? onResult, Action<BackendReturnObject>? onData, bool stopWithoutValue) =>
        reply =>
        {
            // Runs first and for failures too, so it is the one signal a caller gets for each
            // reply.
            onResult?.Invoke(reply.IsSuccess());
            if (!reply.IsSuccess())
            {
                Debug.Log(BackndReplyLog.Red + " " + "False" + "</color>");
                return;
            }
            // This exit comes before the log line as well, so a list reply without a value leaves
            // no trace in the log.
            if (stopWithoutValue && !reply.HasReturnValue()) return;
            onData?.Invoke(reply);
            Debug.Log(BackndReplyLog.Green + " " + "True" + "</color>");
        };
}
