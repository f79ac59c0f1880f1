namespace Services.TheBackend;

/// <summary>A column calculation; 0 to 3 match the server's operators by number.</summary>
public enum BackndCalculationType
{
    None = -1,
    Addition = 0,
    Subtraction = 1,
    Multiplication = 2,
    Division = 3,
}
