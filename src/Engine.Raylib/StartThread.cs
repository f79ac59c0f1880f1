namespace Ziradodu.Engine.Raylib;

/// <summary>
/// Runs start-up work on a thread of its own. The thread pool's first task costs the thread that starts it a few
/// milliseconds (the pool itself is set up then), and the window's thread, which has nothing to wait for but the
/// window's opening, should not pay them before it asks for the window.
/// </summary>
public static class StartThread
{
    /// <summary>Starts <paramref name="work"/> on a new background thread; the task ends as the work does, failed with its exception if it throws.</summary>
    public static Task Run(string name, Action work)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                work();
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        })
        { IsBackground = true, Name = name };
        thread.Start();
        return done.Task;
    }
}
