namespace Services;

/// <summary>Which claim <see cref="Backnd.ClaimMail"/> makes: one post by its inDate, or every post of the kind.</summary>
public enum BackndMailAPIType
{
    One = 0,
    All = 1,
}
