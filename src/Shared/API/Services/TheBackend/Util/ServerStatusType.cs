namespace Services.TheBackend;

public enum ServerStatusType
{
    NONE = -1,
    Online = 0,
    Offline = 1,
    Maintenance = 2,
}
