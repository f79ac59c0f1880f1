using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>The last read of one server table: whether it succeeded and the reply it gave.</summary>
public sealed class BackndResultWrapper
{
    public bool isSuccess;
    public BackendReturnObject? bro;

    public BackndResultWrapper(bool isSuccess, BackendReturnObject? bro)
    {
        this.isSuccess = isSuccess;
        this.bro = bro;
    }

    public bool IsSuccess => isSuccess;
    public BackendReturnObject? Bro => bro;

    public void Set(bool isSuccess, BackendReturnObject? bro)
    {
        this.isSuccess = isSuccess;
        this.bro = bro;
    }

    public void Reset()
    {
        bro = null;
        isSuccess = false;
    }
}
