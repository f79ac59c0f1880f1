using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Mail;

/// <summary>An open mailbox over a server copy with no mail, its list already read so showing it only redraws it.</summary>
internal sealed class OpenMailbox : IDisposable
{
    private readonly ServerMirrorFixture s = new(fill: false);
    public readonly UITestScene scene;
    public readonly MailView view;

    public OpenMailbox()
    {
        scene = new UITestScene(s.host);
        view = MailView.Create(scene.root, new SOMail { limit = 10 });
        view.IsGetMailFromServer = true;
        view.Show(false, ViewAnimationType.Custom);
        scene.host.Step();
    }

    public void Dispose()
    {
        scene.Dispose();
        s.Dispose();
    }
}
