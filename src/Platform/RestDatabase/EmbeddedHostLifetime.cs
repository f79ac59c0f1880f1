using Microsoft.Extensions.Hosting;

namespace Ziradodu.Platform.RestDatabase;

/// <summary>
/// The service runs inside another program, which owns the process's signals: without this, the web host takes
/// Ctrl+C and SIGTERM for itself, stops only the service and leaves the game running without its database.
/// </summary>
internal sealed class EmbeddedHostLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
